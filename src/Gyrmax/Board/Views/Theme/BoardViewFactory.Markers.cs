/*
 * Builds two overlays for the board: the drag marker, made of scene meshes, and a minable's health
 * bar, made of UI elements. Both methods create the whole tree once, hand its parts to the view
 * component on the root, and return with the parts that depend on game state switched off. The
 * marker's four outcomes share the Frame helper and differ only in name and theme colour.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;

namespace Quorlin.Gyrmax;

public sealed partial class BoardViewFactory
{
    /// <summary>A drag marker: a glowing frame per drop outcome (move, merge, swap, attack target), hidden.</summary>
    public CellHighlightView CreateHighlight(Transform parent)
    {
        var root = new SceneObject("Cell Highlight", parent);
        CellHighlightView view = root.AddComponent<CellHighlightView>();
        view.MoveVisual = Frame(root.Transform, "Move", Theme.MarkerMove);
        view.MergeVisual = Frame(root.Transform, "Merge", Theme.MarkerMerge);
        view.SwapVisual = Frame(root.Transform, "Swap", Theme.MarkerSwap);
        view.TargetVisual = Frame(root.Transform, "Target", Theme.MarkerTarget);
        // The root and each frame are switched off separately, so a marker shows only when the
        // root and the frame for its outcome are both active.
        root.SetActive(false);
        return view;
    }

    /// <summary>A minable's health bar under <paramref name="container"/>: level badge, bar and countdown (laid out by <see cref="MinableUIView.Fit"/>).</summary>
    public MinableUIView CreateMinableBar(Transform container)
    {
        RectTransform root = Ui.CreateElement("Minable Bar", container, Vector2.Zero, new Vector2(150f, 80f));
        MinableUIView view = root.SceneObject.AddComponent<MinableUIView>();
        Image back = Ui.CreatePanel("Bar", root, Theme.ColorOf(Theme.BarBack), 10);
        // The bar, fill and badge images are taken out of raycasts so that they do not catch a
        // pointer aimed at the board.
        back.RaycastTarget = false;
        var backRect = (RectTransform)back.Transform;
        backRect.SizeDelta = new Vector2(120f, 18f);
        backRect.AnchoredPosition = new Vector2(0f, 10f);
        Image fill = Ui.CreateImage("Fill", back.Transform, Theme.ColorOf(Theme.BarFill));
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        var fillRect = (RectTransform)fill.Transform;
        fillRect.StretchToFill();
        // The stretched fill is inset by 2 units on each side, so a full bar measures 116 by 14
        // inside the 120 by 18 back, which shows as a border.
        fillRect.OffsetMin = new Vector2(2f, 2f);
        fillRect.OffsetMax = new Vector2(-2f, -2f);

        // The level on a small badge above the bar, the countdown under it.
        Image badge = Ui.CreatePanel("Level Badge", root, Theme.ColorOf(Theme.BarBack).WithAlpha(0.85f), 14);
        // The badge is sized from the font, so the number keeps its room when the theme changes:
        // the default 26 gives 39 by 33.8.
        badge.RaycastTarget = false;
        ((RectTransform)badge.Transform).SizeDelta = new Vector2(Theme.BarFontSize * 1.5f, Theme.BarFontSize * 1.3f);
        ((RectTransform)badge.Transform).AnchoredPosition = new Vector2(30f, -40f);
        Text level = Ui.CreateText("Level", badge.Transform, "0", Theme.BarFontSize, Theme.ColorOf(Theme.BarText));
        level.Alignment = TextAnchor.MiddleCenter;
        ((RectTransform)level.Transform).StretchToFill();

        RectTransform timer = Ui.CreateElement("Timer", root, new Vector2(0f, 32f), new Vector2(120f, 30f));
        Text time = Ui.CreateText("Time", timer, string.Empty, Theme.BarFontSize, Theme.ColorOf(Theme.BarText));
        time.Alignment = TextAnchor.MiddleCenter;
        ((RectTransform)time.Transform).StretchToFill();

        view.LevelText = level;
        view.LevelBadge = (RectTransform)badge.Transform;
        // A long countdown shrinks into its cell rather than spilling over the next one.
        time.Wrap = false;
        time.SceneObject.AddComponent<Zentrib.Orvo.Runtime.ShrinkTextToWidth>(f => f.Target = time);
        view.HealthBar = fill;
        // The fill is a child of the back panel, so hiding this root hides both; the badge hangs
        // from the widget's root and stays visible.
        view.HealthBarRoot = back.SceneObject;
        view.TimeRemainingText = time;
        view.TimerContainer = timer.SceneObject;
        // Bar and countdown start hidden, while the level badge is left on.
        back.SceneObject.SetActive(false);
        timer.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Builds one hidden frame; color is a hex string from the theme, and an unreadable one makes
    /// ColorOf throw.
    /// </summary>
    private SceneObject Frame(Transform parent, string name, string color)
    {
        var frame = new SceneObject(name, parent);
        // Lifted above the tallest floor tile, which is 0.03 cells high.
        frame.Transform.LocalPosition = new Vector3(0f, 0.04f * CellSize, 0f);
        var ring = new SceneObject("Ring", frame.Transform);
        ring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // A square frame: a four-sided ring turned to lie along the cell's edges.
        ring.AddComponent<MeshRenderer>(r =>
        {
            // The radii reach the corners, so the sides lie nearer: 0.66 / √2 is about 0.47 cells,
            // just inside the cell's edge at 0.5.
            r.Mesh = _meshes.Ring(0.54f * CellSize, 0.66f * CellSize, 0.03f * CellSize, 4);
            r.Material = new Material(Theme.ColorOf(color));
        });
        frame.SetActive(false);
        return frame;
    }
}
