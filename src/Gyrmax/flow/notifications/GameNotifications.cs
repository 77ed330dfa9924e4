/*
 * Builds two toasts in code, an ad-break notice that shows a reward and a plain info notice, and
 * hands each component the widgets it works on. Both start from the same shell made by Toast: a
 * root filling the layer, which carries the component, and a visible panel hung from the top. The
 * notification types come from the simulation settings and the colours from the current theme, so
 * both must be available before Build runs.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Builds the game's toasts into the UI scene's notification layer: ad break, info and time skip.</summary>
public static class GameNotifications
{
    /// <summary>Builds every toast under <paramref name="layer"/>.</summary>
    public static void Build(RectTransform layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        SimulationSettings settings = Injector.Instance.Get<GameSettingsModel>().Settings.Get<SimulationSettings>();
        UiTheme theme = UiThemeService.Current;

        (RectTransform adRoot, RectTransform adPanel) = Toast(layer, "AdBreakNotif", new Vector2(760f, 200f), theme);
        LocalizedText adText = UiKit.LocalizedLabel("Text", adPanel, "notifications.ad_break", TextRole.Body, theme.palette.text, bold: true);
        // The text keeps to the left 70% of the panel because the reward is centred at 84%, about
        // the middle of the strip left over.
        UiKit.Stretch(adText, Vector2.Zero, new Vector2(0.7f, 1f), 24f);
        adText.Target!.Alignment = TextAnchor.MiddleLeft;
        RewardView adReward = RewardViewTemplate.Create(adPanel);
        UiKit.Place(adReward, new Vector2(0.84f, 0.5f), Vector2.Zero, RewardViewTemplate.Size);
        CanvasGroup adGroup = adRoot.SceneObject.AddComponent<CanvasGroup>();
        adRoot.SceneObject.AddComponent<AdBreakNotif>(n =>
        {
            n.Type = settings.AdBreakNotif;
            n.rewardView = adReward;
            n.canvasGroup = adGroup;
        });

        (RectTransform infoRoot, RectTransform infoPanel) = Toast(layer, "InfoNotif", new Vector2(NotificationViews.ToastWidth, 140f), theme);
        // Clips whatever reaches past the panel's edges; the label is 130 high in a panel of 140,
        // so there is little room to spare.
        infoPanel.SceneObject.AddComponent<RectMask>();
        Text info = UiKit.Label("Text", infoPanel, TextRole.Body, "", theme.palette.text, bold: true);
        UiKit.Place(info, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(NotificationViews.ToastWidth - 60f, 130f));
        info.Alignment = TextAnchor.MiddleCenter;
        infoRoot.SceneObject.AddComponent<InfoNotif>(n =>
        {
            n.Type = settings.InfoNotif;
            n.content = infoPanel;
            n.text = info;
        });
    }

    private static (RectTransform Root, RectTransform Panel) Toast(RectTransform layer, string name, Vector2 size, UiTheme theme)
    {
        RectTransform root = UiKit.Fill(Ui.CreateElement(name, layer));
        RectTransform panel = UiKit.Panel("Content", root, theme.palette.raised);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 1f);
        panel.Pivot = new Vector2(0.5f, 1f);
        panel.SizeDelta = size;
        // Anchor and pivot both sit on the top edge, so size grows downwards only: the ad toast,
        // 200 high, covers 340 to 540 below the layer's top, the info toast 340 to 480.
        panel.AnchoredPosition = new Vector2(0f, -340f);
        return (root, panel);
    }
}
