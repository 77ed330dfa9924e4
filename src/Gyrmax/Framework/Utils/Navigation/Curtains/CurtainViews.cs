using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Builds the curtain layer: its own canvas above every other, the curtain templates the navigation
/// settings name, and the <see cref="ShowTransitions"/> that drives them.
/// </summary>
public static class CurtainViews
{
    /// <summary>The plain fade: the workshop's dark ground with a turning cog and a loading tip.</summary>
    public const string FadeToBlack = "FadeToBlack";

    /// <summary>The cover with a cog-shaped hole that closes onto the middle of the screen.</summary>
    public const string FadeToMask = "FadeToMask";

    /// <summary>The start-up curtain: the cog-hole cover with the title, a loading bar and a tip.</summary>
    public const string FirstLoading = "FirstLoading";

    /// <summary>The cog-hole cover whose hole turns like a gear while it rests closed.</summary>
    public const string RotatingMask = "RotatingMask";

    /// <summary>The cog-hole cover whose cog fills with molten brass as the loading bar.</summary>
    public const string WaterFillMask = "WaterFillMask";

    /// <summary>The canvas order of the curtains, above popups and toasts.</summary>
    public const int SortOrder = 1000;

    /// <summary>The keys of the loading tips.</summary>
    public static readonly IReadOnlyList<string> Tips = ["tips.merge", "tips.power", "tips.boxes", "tips.upgrade", "tips.idle"];

    /// <summary>
    /// The curtain canvas with <see cref="ShowTransitions"/> and every framework template registered; the
    /// navigation model must hold its settings already. <paramref name="templates"/> adds or replaces templates.
    /// </summary>
    public static ShowTransitions Create(IReadOnlyDictionary<string, Func<Transform, CurtainFallTransition>>? templates = null)
    {
        var canvas = Ui.CreateCanvas("Curtains", SortOrder);
        return canvas.SceneObject.AddComponent<ShowTransitions>(show =>
        {
            show.Templates[FadeToBlack] = CreateFadeToBlack;
            show.Templates[FadeToMask] = p => CreateFadeToMask<FadeToMaskTransition>(p, FadeToMask);
            show.Templates[FirstLoading] = CreateFirstLoading;
            show.Templates[RotatingMask] = MaskCurtainViews.CreateRotatingMask;
            show.Templates[WaterFillMask] = MaskCurtainViews.CreateWaterFillMask;
            foreach (var (name, make) in templates ?? new Dictionary<string, Func<Transform, CurtainFallTransition>>())
            {
                show.Templates[name] = make;
            }
        });
    }

    /// <summary>A full-screen fade in the ground colour, with a turning brass cog and a rotating tip.</summary>
    public static CurtainFallTransition CreateFadeToBlack(Transform parent)
    {
        var theme = UiThemeService.Current;
        var cover = Ui.CreateImage(FadeToBlack, parent, theme.palette.ground);
        ((RectTransform)cover.Transform).StretchToFill();
        var group = cover.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);

        var cog = UiKit.Icon("Cog", cover.Transform, "board", theme.palette.brass);
        UiKit.Place(cog, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(180f, 180f));
        cog.SceneObject.AddComponent<Spinner>();

        var tip = UiKit.LocalizedLabel("Tip", cover.Transform, string.Empty, TextRole.Body, theme.palette.textDim);
        UiKit.Place(tip, new Vector2(0.5f, 0f), new Vector2(0f, 320f), new Vector2(880f, 200f));
        tip.SceneObject.AddComponent<RandomTipText>(t =>
        {
            t.tips = [.. Tips];
            t.tipText = tip;
        });

        return cover.SceneObject.AddComponent<FadeToBlackTransition>(f => f.canvasGroup = group);
    }

    /// <summary>A mask curtain of type <typeparamref name="T"/>: a ground-coloured cover with a cog-shaped hole on a 360-unit rect at the centre.</summary>
    public static T CreateFadeToMask<T>(Transform parent, string name, Action<T, RectTransform>? decorate = null)
        where T : FadeToMaskTransition, new()
    {
        var theme = UiThemeService.Current;
        var root = Ui.CreateElement(name, parent);
        root.StretchToFill();
        var cover = Ui.CreateImage("Cover", root, theme.palette.ground);
        ((RectTransform)cover.Transform).StretchToFill();
        var controller = cover.SceneObject.AddComponent<MultipleInvertedMaskController>(c => c.background = cover);
        var hole = Ui.CreateElement("MaskRect", root, new Vector2(0f, 120f), new Vector2(360f, 360f));
        return root.SceneObject.AddComponent<T>(t =>
        {
            t.controller = controller;
            t.maskRect = hole;
            t.mask = UiIcons.Get("board")?.Texture;
            decorate?.Invoke(t, root);
        });
    }

    /// <summary>The start-up curtain: the workshop's name above the cog hole, a brass loading bar and a tip below.</summary>
    public static CurtainFallTransition CreateFirstLoading(Transform parent) =>
        CreateFadeToMask<FirstLoadingTransition>(parent, FirstLoading, (curtain, root) =>
        {
            var theme = UiThemeService.Current;
            var group = Ui.CreateElement("Group", root);
            group.StretchToFill();
            curtain.group = group.SceneObject.AddComponent<CanvasGroup>();

            var title = UiKit.LocalizedLabel("Title", group, "app.title", TextRole.Title, theme.palette.gold, bold: true);
            UiKit.Place(title, new Vector2(0.5f, 0.5f), new Vector2(0f, 460f), new Vector2(900f, 160f));
            title.Target!.FontSize = theme.typeScale.title * 1.75f;

            var ring = Ui.CreateImage("Ring", group, theme.palette.brass, Gyrmax.Engine.Rendering.ProceduralSprites.Ring(256, 10));
            UiKit.Place(ring, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(420f, 420f));
            ring.RaycastTarget = false;

            var loading = UiKit.LocalizedLabel("Loading", group, "common.loading", TextRole.Small, theme.palette.textDim);
            UiKit.Place(loading, new Vector2(0.5f, 0f), new Vector2(0f, 470f), new Vector2(720f, 60f));

            var track = Ui.CreateImage("Bar", group, theme.palette.panel, Gyrmax.Engine.Rendering.ProceduralSprites.RoundedRect(20), ImageType.Sliced);
            UiKit.Place(track, new Vector2(0.5f, 0f), new Vector2(0f, 400f), new Vector2(720f, 44f));
            var fill = Ui.CreateImage("Fill", track.Transform, theme.palette.brass, Gyrmax.Engine.Rendering.ProceduralSprites.RoundedRect(20), ImageType.Sliced);
            UiKit.Fill(fill);
            var bar = track.SceneObject.AddComponent<ProgressBar>(b => b.progressController = new SlicedImageProgressController { image = fill });
            bar.SetValueRaw(0f);
            curtain.progressBarUI = bar;

            var tip = UiKit.LocalizedLabel("Tip", group, string.Empty, TextRole.Body, theme.palette.textDim);
            UiKit.Place(tip, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(880f, 180f));
            tip.SceneObject.AddComponent<RandomTipText>(t =>
            {
                t.tips = [.. Tips];
                t.tipText = tip;
            });
        });
}
