/*
 * Marks one board cell and shows what a drop there would do by switching between four visuals.
 * Show moves the marker, activates its scene object and then turns on the visual that matches the
 * state. Hide deactivates the whole object and leaves State and the visuals as they were.
 */
using System.Numerics;
using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>A cell marker with one visual per <see cref="CellHighlightState"/>; exactly one shows at a time.</summary>
public sealed class CellHighlightView : Behaviour
{
    public SceneObject? MoveVisual { get; set; }

    public SceneObject? MergeVisual { get; set; }

    public SceneObject? SwapVisual { get; set; }

    public SceneObject? TargetVisual { get; set; }

    /// <summary>The state last shown.</summary>
    public CellHighlightState State { get; private set; }

    public void Show(Vector3 position, CellHighlightState state)
    {
        Transform.Position = position;
        State = state;
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        SetVisual(MoveVisual, state == CellHighlightState.Move);
        SetVisual(MergeVisual, state == CellHighlightState.Merge);
        SetVisual(SwapVisual, state == CellHighlightState.Swap);
        SetVisual(TargetVisual, state == CellHighlightState.Target);
    }

    public void Hide()
    {
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }
    }

    private static void SetVisual(SceneObject? visual, bool active)
    {
        // A visual left null is skipped, and one already in the wanted state is not touched, so
        // repeating Show with the same state toggles nothing.
        if (visual is not null && visual.ActiveSelf != active)
        {
            visual.SetActive(active);
        }
    }
}
