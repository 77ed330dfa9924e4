/*
 * Assembles three toasts and the time skip trigger under one layer. Toast makes the frame of each:
 * a root filling the layer, and a panel hanging below the HUD's button row. Build and
 * BuildTimeSkip then fill the panel and add the notification component to the root, handing it the
 * finished controls and its type from the simulation settings. The settings and the theme must be
 * available before Build is called.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Builds the game's toasts into the UI scene's notification layer: ad break, info and time skip (with its trigger).</summary>
public static class GameNotifications
{
    /// <summary>Room between the HUD's button row and a toast, canvas units.</summary>
    private const float ToastGap = 20f;

    /// <summary>Builds every toast under <paramref name="layer"/>.</summary>
    public static void Build(RectTransform layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        SimulationSettings settings = Injector.Instance.Get<GameSettingsModel>().Settings.Get<SimulationSettings>();
        UiTheme theme = UiThemeService.Current;
        // Toasts open under the HUD's button row, which they would otherwise cover while they show.
        float top = ContentLoader.ForApplication().Load<MetaHudLayout>(MetaHudLayout.File).Bottom + ToastGap;

        (RectTransform adRoot, RectTransform adPanel) = Toast(layer, "AdBreakNotif", new Vector2(760f, 200f), top, theme);
        LocalizedText adText = UiKit.LocalizedLabel("Text", adPanel, "notifications.ad_break", TextRole.Body, theme.palette.text, bold: true);
        // The text takes the left 70 percent of the panel, 532 of its 760 units before the inset.
        // The reward is centred at 84 percent, about the middle of what remains.
        UiKit.Stretch(adText, Vector2.Zero, new Vector2(0.7f, 1f), 24f);
        adText.Target!.Alignment = TextAnchor.MiddleLeft;
        RewardView adReward = RewardViewTemplate.Create(adPanel);
        UiKit.Place(adReward, new Vector2(0.84f, 0.5f), Vector2.Zero, RewardViewTemplate.Size);
        // The group sits on the root, so fading it fades the panel, text and reward together.
        CanvasGroup adGroup = adRoot.SceneObject.AddComponent<CanvasGroup>();
        adRoot.SceneObject.AddComponent<AdBreakNotif>(n =>
        {
            n.Type = settings.AdBreakNotif;
            n.rewardView = adReward;
            n.canvasGroup = adGroup;
        });

        (RectTransform infoRoot, RectTransform infoPanel) = Toast(layer, "InfoNotif", new Vector2(NotificationViews.ToastWidth, 140f), top, theme);
        // The toast opens by changing the panel's width, so the mask hides the part of the message
        // that lies outside the panel at that moment.
        infoPanel.SceneObject.AddComponent<RectMask>();
        Text info = UiKit.Label("Text", infoPanel, TextRole.Body, "", theme.palette.text, bold: true);
        // The text box has a fixed size, 30 units short of the full toast width on either side, so
        // the message does not wrap anew while the panel unrolls.
        UiKit.Place(info, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(NotificationViews.ToastWidth - 60f, 130f));
        info.Alignment = TextAnchor.MiddleCenter;
        infoRoot.SceneObject.AddComponent<InfoNotif>(n =>
        {
            n.Type = settings.InfoNotif;
            n.content = infoPanel;
            n.text = info;
        });
        BuildTimeSkip(layer, settings, top, theme);
    }

    /// <summary>
    /// Three lines of text share the left 62 percent of the panel, with the reward centred at 82
    /// percent. The parts meet the component only at the end, once all of them exist.
    /// </summary>
    private static void BuildTimeSkip(RectTransform layer, SimulationSettings settings, float top, UiTheme theme)
    {
        (RectTransform root, RectTransform panel) = Toast(layer, "TimeSkipNotif", new Vector2(760f, 220f), top, theme);
        LocalizedText title = UiKit.LocalizedLabel("Title", panel, "notifications.time_skip", TextRole.Body, theme.palette.textDim, bold: true);
        UiKit.Stretch(title, new Vector2(0f, 0.62f), new Vector2(0.62f, 1f), 16f);
        title.Target!.Alignment = TextAnchor.MiddleLeft;
        Text timer = UiKit.Label("Timer", panel, TextRole.Title, "0:00", theme.palette.text, bold: true);
        // The bands overlap slightly before the inset is taken off: of the 220 units of height,
        // the timer covers about 48 to 145, the title starts at 136 and the minables end at 62.
        // Moving one band means checking its neighbours.
        UiKit.Stretch(timer, new Vector2(0f, 0.22f), new Vector2(0.62f, 0.66f), 16f);
        timer.Alignment = TextAnchor.MiddleLeft;
        Text minables = UiKit.Label("Minables", panel, TextRole.Small, "0", theme.palette.textDim);
        UiKit.Stretch(minables, Vector2.Zero, new Vector2(0.62f, 0.28f), 16f);
        minables.Alignment = TextAnchor.MiddleLeft;
        RewardView earned = RewardViewTemplate.Create(panel);
        UiKit.Place(earned, new Vector2(0.82f, 0.5f), Vector2.Zero, RewardViewTemplate.Size);
        CanvasGroup group = root.SceneObject.AddComponent<CanvasGroup>();
        root.SceneObject.AddComponent<TimeSkipNotif>(n =>
        {
            n.Type = settings.TimeSkipNotif;
            n.timerText = timer;
            n.canvasGroup = group;
            n.earnedReward = earned;
            n.minablesDestroyedLabel = minables;
        });
        // The trigger sits on the layer instead of the toast's root, so it does not depend on
        // whether the toast is active.
        layer.SceneObject.AddComponent<TimeSkipNotifTrigger>();
    }

    /// <summary>
    /// Returns the root for the component and its canvas group, and the panel for the content.
    /// </summary>
    private static (RectTransform Root, RectTransform Panel) Toast(RectTransform layer, string name, Vector2 size, float top, UiTheme theme)
    {
        RectTransform root = UiKit.Fill(Ui.CreateElement(name, layer));
        RectTransform panel = UiKit.Panel("Content", root, theme.palette.raised);
        // With both anchors on one point, SizeDelta is the panel's full size instead of a
        // difference from its parent.
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 1f);
        // The pivot on the top edge makes panels of 140, 200 and 220 units start at the same
        // height and grow downward, clear of the button row.
        panel.Pivot = new Vector2(0.5f, 1f);
        panel.SizeDelta = size;
        panel.AnchoredPosition = new Vector2(0f, -top);
        return (root, panel);
    }
}
