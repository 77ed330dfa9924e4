using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Lays a panel out to its content: its shown rows stacked from the top of their parent, a gap apart, and the
/// panel as tall as they are, so a hidden row leaves no hole and a short state no empty area.
/// </summary>
/// <remarks>Rows are anchored across the top of their parent; the layout is redone only when the set of shown rows changes.</remarks>
public sealed class StackedRows : Behaviour
{
    private long _laidOut = -1;

    /// <summary>The rows in order, each with its height in canvas units.</summary>
    public IReadOnlyList<(RectTransform Row, float Height)> Rows { get; set; } = [];

    /// <summary>The panel whose height follows the rows.</summary>
    public RectTransform? Panel { get; set; }

    /// <summary>Canvas units of the panel above the rows' parent and below it.</summary>
    public float Above { get; set; }

    public float Below { get; set; }

    public float Gap { get; set; } = 16f;

    protected override void LateUpdate()
    {
        long shown = 0;
        for (int i = 0; i < Rows.Count; i++)
        {
            if (Rows[i].Row.SceneObject.ActiveSelf)
            {
                shown |= 1L << i;
            }
        }

        if (shown != _laidOut)
        {
            _laidOut = shown;
            Layout();
        }
    }

    private void Layout()
    {
        float y = 0f;
        bool first = true;
        foreach ((RectTransform row, float height) in Rows)
        {
            if (!row.SceneObject.ActiveSelf)
            {
                continue;
            }

            y += first ? 0f : Gap;
            first = false;
            row.AnchorMin = new Vector2(0f, 1f);
            row.AnchorMax = Vector2.One;
            row.Pivot = new Vector2(0.5f, 1f);
            row.SizeDelta = new Vector2(row.SizeDelta.X, height);
            row.AnchoredPosition = new Vector2(row.AnchoredPosition.X, -y);
            y += height;
        }

        if (Panel is not null)
        {
            Panel.SizeDelta = new Vector2(Panel.SizeDelta.X, Above + y + Below);
        }
    }
}
