using System.Numerics;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Builds the banner that says saving fails: a danger-edged panel just above the footer, with a title and the reason,
/// on a canvas of its own above the tutorial's dimming so it is read in full.
/// </summary>
/// <remarks>It catches no pointer: the board and the footer keep working while it shows.</remarks>
public static class SaveWarningBuilder
{
    /// <summary>Above the tutorial overlay, below the curtains and the store's dialog.</summary>
    public const int SortOrder = 950;

    /// <summary>The banner's size, canvas units.</summary>
    public static readonly Vector2 Size = new(980f, 190f);

    /// <summary>The banner's bottom edge above the canvas's bottom, clear of the footer.</summary>
    public const float Bottom = 236f;

    public static SaveWarningView Build()
    {
        UiTheme theme = UiThemeService.Current;
        Canvas canvas = Ui.CreateCanvas("SaveWarning", SortOrder);
        RectTransform root = UiKit.Fill(Ui.CreateElement("SaveWarning", canvas.Transform));

        RectTransform edge = UiKit.Panel("Banner", root, theme.palette.danger);
        edge.AnchorMin = edge.AnchorMax = new Vector2(0.5f, 0f);
        edge.Pivot = new Vector2(0.5f, 0f);
        edge.SizeDelta = Size;
        edge.AnchoredPosition = new Vector2(0f, Bottom);
        RectTransform face = UiKit.Panel("Inner", edge, theme.palette.raised, shadow: false);
        UiKit.Stretch(face, Vector2.Zero, Vector2.One, 6f);

        Image icon = UiKit.Icon("Icon", face, "warning", theme.palette.danger);
        UiKit.Place(icon, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(84f, 84f));

        LocalizedText title = UiKit.LocalizedLabel("Title", face, SaveWarningView.TitleKey, TextRole.Body, theme.palette.text, bold: true);
        UiKit.Stretch(title, new Vector2(0f, 0.52f), Vector2.One, 0f);
        Inset(title, 150f, 24f);
        title.Target!.Alignment = TextAnchor.MiddleLeft;

        LocalizedText reason = UiKit.LocalizedLabel("Reason", face, SaveWarningView.OtherKey, TextRole.Small, theme.palette.textDim);
        UiKit.Stretch(reason, Vector2.Zero, new Vector2(1f, 0.56f), 0f);
        Inset(reason, 150f, 24f);
        reason.Target!.Alignment = TextAnchor.UpperLeft;
        reason.Target.Wrap = true;

        foreach (Graphic graphic in root.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = false;
        }

        return canvas.SceneObject.AddComponent<SaveWarningView>(v =>
        {
            v.Banner = edge.SceneObject;
            v.Reason = reason;
        });
    }

    private static void Inset(global::Gyrmax.Engine.Component label, float left, float right)
    {
        var rect = (RectTransform)label.Transform;
        rect.OffsetMin = new Vector2(left, 12f);
        rect.OffsetMax = new Vector2(-right, -12f);
    }
}
