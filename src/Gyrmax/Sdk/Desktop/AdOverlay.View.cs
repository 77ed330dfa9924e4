using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Quorlin.Mirabon.Desktop;

// The overlay's canvas tree, built in the 1080×1920 reference layout.
public sealed partial class AdOverlay
{
    private static readonly Color Backdrop = Color.FromBytes(0x0B, 0x0E, 0x12, 0xF0);
    private static readonly Color Panel = Color.FromBytes(0x2A, 0x31, 0x3B);
    private static readonly Color Accent = Color.FromBytes(0xD9, 0xA4, 0x41);
    private static readonly Color Muted = Color.FromBytes(0x8B, 0x93, 0x9E);

    private void Build(string placement)
    {
        _canvas = Ui.CreateCanvas("AdOverlay", SortOrder);
        SceneManager.KeepAcrossScenes(_canvas.SceneObject);
        var root = _canvas.Transform;

        // The backdrop is a raycast target over the whole screen: nothing under the ad gets a click.
        var backdrop = Ui.CreateImage("Backdrop", root, Backdrop);
        ((RectTransform)backdrop.Transform).StretchToFill();

        // Flat rectangles: the stand-in needs no sprites.
        var panel = Ui.CreateImage("Panel", root, Panel);
        Place(panel.Transform, new Vector2(0, 80), new Vector2(860, 900));

        Place(Ui.CreateText("Title", panel.Transform, "Ad", 120f).Transform, new Vector2(0, 300), new Vector2(800, 160));
        Place(Ui.CreateText("Placement", panel.Transform, placement, 44f, Muted).Transform, new Vector2(0, 180), new Vector2(800, 70));
        _countdown = Ui.CreateText("Countdown", panel.Transform, "", 200f, Accent);
        Place(_countdown.Transform, new Vector2(0, -20), new Vector2(800, 240));

        var closeBackground = Ui.CreateImage("Close", panel.Transform, Accent);
        Place(closeBackground.Transform, new Vector2(0, -330), new Vector2(420, 130));
        var label = Ui.CreateText("Label", closeBackground.Transform, "Close", 56f, Color.Black);
        ((RectTransform)label.Transform).StretchToFill();
        _close = closeBackground.SceneObject.AddComponent<Button>();
        _close.OnClick.AddListener(() => TryClose());
    }

    private static void Place(Transform transform, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
