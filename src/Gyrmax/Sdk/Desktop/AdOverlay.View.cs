using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Desktop;

// The overlay's canvas tree, built in the 1080×1920 reference layout with the UI kit.
public sealed partial class AdOverlay
{
    /// <summary>The key prefix of a placement's display name ("ads.placement.ad_for_cash").</summary>
    public const string PlacementKeyPrefix = "ads.placement.";

    private const string DefaultPlacementKey = "ads.placement.default";

    private void Build(string placement)
    {
        UiTheme theme = UiThemeService.Current;
        UiPalette palette = theme.palette;
        _canvas = Ui.CreateCanvas("AdOverlay", SortOrder);
        SceneManager.KeepAcrossScenes(_canvas.SceneObject);
        var root = _canvas.Transform;

        // The backdrop is a raycast target over the whole screen: nothing under the ad gets a click.
        var backdrop = Ui.CreateImage("Backdrop", root, palette.ground.WithAlpha(0.96f));
        ((RectTransform)backdrop.Transform).StretchToFill();

        RectTransform panel = UiKit.Panel("Panel", root);
        UiKit.Place(panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(860f, 880f));

        UiKit.Place(UiKit.LocalizedLabel("Title", panel, "ads.title", TextRole.Title, palette.textDim), new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(780f, 100f));
        Text name = UiKit.Label("Placement", panel, TextRole.Heading, PlacementName(placement), palette.gold);
        UiKit.Place(name, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(780f, 120f));

        // The seconds left, big, on a raised disc.
        Image disc = Ui.CreateImage("Dial", panel, palette.raised, ProceduralSprites.Circle(256));
        disc.RaycastTarget = false;
        UiKit.Place(disc, new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(280f, 280f));
        _countdown = UiKit.Label("Countdown", disc.Transform, TextRole.Title, "", palette.gold, bold: true);
        _countdown.FontSize = 150f;
        UiKit.Fill(_countdown);

        _close = UiKit.PrimaryButton("Close", panel, "ads.close");
        UiKit.Place(_close, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(460f, theme.button.height));
        _close.OnClick.AddListener(() => TryClose());
    }

    /// <summary>The player-facing name of a placement; a placement without one reads as a plain sponsored break.</summary>
    public static string PlacementName(string placement)
    {
        var texts = Localization.Current;
        return texts.TryGetString(PlacementKeyPrefix + placement, out string name) ? name : texts.GetString(DefaultPlacementKey);
    }
}
