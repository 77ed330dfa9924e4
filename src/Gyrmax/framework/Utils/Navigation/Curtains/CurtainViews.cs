using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Builds the curtain layer: its own canvas above every other, the curtain templates the navigation
/// settings name, and the <see cref="ShowTransitions"/> that drives them.
/// </summary>
public static class CurtainViews
{
    /// <summary>The plain fade: the workshop's dark ground with a turning cog and a loading tip.</summary>
    public const string FadeToBlack = "FadeToBlack";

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
}
