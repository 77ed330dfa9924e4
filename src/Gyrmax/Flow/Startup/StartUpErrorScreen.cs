/*
 * Builds the failure screen in code: a backdrop filling its own canvas, then a centred panel split
 * by height into title, message and log path. Show creates each label and passes it to Band, which
 * anchors it to a share of the panel. The shares must meet without overlapping: 0 to 0.3, 0.3 to
 * 0.78, 0.78 to 1.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;

namespace Zentrib.Orvo.Runtime.Sample;

/// <summary>What the player sees when the start-up fails: the message and where the log is, over everything.</summary>
public static class StartUpErrorScreen
{
    /// <summary>Above every curtain and popup (curtains draw at 1000).</summary>
    public const int SortOrder = 2000;

    /// <summary>Builds the screen on its own canvas, kept across scene loads.</summary>
    public static Canvas Show(string message, string logPath)
    {
        UiTheme theme = UiThemeService.Current;
        Canvas canvas = Ui.CreateCanvas("StartUpError", SortOrder);
        // Each call adds a new canvas that outlives scene loads; the caller gets it back and
        // decides when it goes.
        SceneManager.KeepAcrossScenes(canvas.SceneObject);
        Image backdrop = Ui.CreateImage("Backdrop", canvas.Transform, theme.palette.ground);
        UiKit.Fill(backdrop);

        RectTransform panel = UiKit.Panel("Panel", canvas.Transform);
        UiKit.Place(panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920f, 900f));
        float pad = theme.panel.padding;
        LocalizedText title = UiKit.LocalizedLabel("Title", panel, "startup.error.title", TextRole.Title, theme.palette.danger);
        Band(title.Target!, pad, 0.78f, 1f, TextAnchor.MiddleCenter);
        Text body = UiKit.Label("Message", panel, TextRole.Body, message, theme.palette.text);
        Band(body, pad, 0.3f, 0.78f, TextAnchor.UpperLeft);
        Text log = UiKit.Label("LogPath", panel, TextRole.Small, Localization.Current.Format("startup.error.log", logPath), theme.palette.textDim);
        Band(log, pad, 0f, 0.3f, TextAnchor.MiddleLeft);
        return canvas;
    }

    /// <summary>
    /// Bottom and top are fractions of the panel's height: 0.3 to 0.78 of 900 gives 432, less the
    /// padding.
    /// </summary>
    private static void Band(Text text, float pad, float bottom, float top, TextAnchor alignment)
    {
        var rect = (RectTransform)text.Transform;
        rect.AnchorMin = new Vector2(0f, bottom);
        rect.AnchorMax = new Vector2(1f, top);
        // Half the padding at each edge leaves one full padding between neighbouring bands.
        rect.OffsetMin = new Vector2(pad, pad / 2f);
        rect.OffsetMax = new Vector2(-pad, -pad / 2f);
        text.Alignment = alignment;
        text.Wrap = true;
    }
}
