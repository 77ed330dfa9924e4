using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Builds the popup layer and popup views in the theme's look.
/// </summary>
/// <remarks>
/// Order: <see cref="CreateLayer"/>, then every popup with <see cref="Create{T}"/> (or the framework's own
/// popups), then <see cref="FinishLayer"/>, which adds the <see cref="DisplayPopups"/> that collects them.
/// A popup's frame is a centred panel ("Panel", its content container) holding "Title", "Close" and an
/// empty "Body" to fill.
/// </remarks>
public static class PopupViews
{
    /// <summary>The default popup panel size, canvas units.</summary>
    public static readonly Vector2 DefaultSize = new(920f, 1040f);

    /// <summary>The band at the top of a popup's panel above its body (title and close button), canvas units.</summary>
    public const float HeaderHeight = 170f;

    private static UiTheme Theme => UiThemeService.Current;

    /// <summary>A full-screen layer with the shared dimming backdrop ("Modal") as its first child.</summary>
    public static RectTransform CreateLayer(Transform parent)
    {
        var layer = Ui.CreateElement("Popups", parent);
        layer.StretchToFill();
        var backdrop = Ui.CreateImage("Modal", layer, Theme.palette.backdrop);
        ((RectTransform)backdrop.Transform).StretchToFill();
        backdrop.SceneObject.AddComponent<CanvasGroup>();
        return layer;
    }

    /// <summary>Adds the popup display to a layer whose popups are built.</summary>
    public static DisplayPopups FinishLayer(RectTransform layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var modal = layer.Find("Modal")?.SceneObject.GetComponent<CanvasGroup>();
        var display = layer.SceneObject.AddComponent<DisplayPopups>(d => d.modal = modal);
        modal?.SceneObject.AddComponent<PopupBackdrop>(b => b.Display = display);
        return display;
    }

    /// <summary>
    /// A popup view of type <typeparamref name="T"/> for <paramref name="type"/>: a panel with a title and a close
    /// button, scaling in over the backdrop. <paramref name="configure"/> runs before the view wakes.
    /// </summary>
    public static T Create<T>(Transform layer, DynamicEnum type, string titleKey, Vector2? size = null, Action<T>? configure = null)
        where T : Popup, new()
    {
        var theme = Theme;
        var root = Ui.CreateElement(type.ToString() + "Popup", layer);
        root.StretchToFill();
        root.SceneObject.AddComponent<CanvasGroup>();

        var panel = UiKit.Panel("Panel", root);
        UiKit.Place(panel, new Vector2(0.5f, 0.5f), Vector2.Zero, size ?? DefaultSize);

        var title = UiKit.LocalizedLabel("Title", panel, titleKey, TextRole.Title, theme.palette.text);
        var titleRect = (RectTransform)title.Transform;
        titleRect.AnchorMin = new Vector2(0f, 1f);
        titleRect.AnchorMax = new Vector2(1f, 1f);
        titleRect.Pivot = new Vector2(0.5f, 1f);
        // Clear of the close button by a good margin, not only beside it.
        titleRect.SizeDelta = new Vector2(-2f * (theme.panel.padding + 140f), 140f);
        titleRect.AnchoredPosition = new Vector2(0f, -16f);
        // One line, shrunk to fit beside the close button: a wrapped title crowds the body under it.
        title.Target!.Wrap = false;
        title.SceneObject.AddComponent<ShrinkTextToWidth>(f => f.Target = title.Target);

        var close = UiKit.IconButton("Close", panel, "close", theme.palette.raised, theme.palette.text);
        var closeRect = (RectTransform)close.Transform;
        closeRect.AnchorMin = closeRect.AnchorMax = Vector2.One;
        closeRect.SizeDelta = new Vector2(110f, 110f);
        closeRect.AnchoredPosition = new Vector2(-70f, -78f);

        var body = Ui.CreateElement("Body", panel);
        body.AnchorMin = Vector2.Zero;
        body.AnchorMax = Vector2.One;
        body.OffsetMin = new Vector2(theme.panel.padding, theme.panel.padding);
        body.OffsetMax = new Vector2(-theme.panel.padding, -HeaderHeight);

        return root.SceneObject.AddComponent<T>(p =>
        {
            p.Type = type;
            p.ContentContainer = panel;
            p.CloseButton = close;
            configure?.Invoke(p);
        });
    }

    /// <summary>The body area of a popup made by <see cref="Create{T}"/>.</summary>
    public static RectTransform Body(Popup popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        return (RectTransform)(popup.ContentContainer?.Find("Body") ?? throw new InvalidOperationException($"{popup.Path} has no body."));
    }

    /// <summary>The settings popup: music and sound switches and the player's id with a copy button.</summary>
    public static SettingsPopup CreateSettingsPopup(Transform layer, DynamicEnum type, DynamicEnum logNotificationType)
    {
        var theme = Theme;
        var popup = Create<SettingsPopup>(layer, type, "settings.title", new Vector2(920f, 800f), p =>
        {
            p.userNotificationCopied = new LocalizedString("settings.id_copied");
            p.logNotificationType = logNotificationType;
        });

        var body = Body(popup);
        var music = SwitchRow(body, "Music", "music", "settings.music", 0);
        var sfx = SwitchRow(body, "Sounds", "sfx", "settings.sfx", 1);

        var divider = UiKit.Divider("Divider", body);
        Row(divider, 2, 6f);

        var idCaption = UiKit.LocalizedLabel("IdCaption", body, "settings.player_id", TextRole.Small, theme.palette.textDim);
        Row(idCaption, 2.35f, 60f);
        idCaption.Target!.Alignment = Gyrmax.Engine.UI.Typography.TextAnchor.MiddleLeft;

        var id = UiKit.LocalizedLabel("Id", body, "settings.player_id_value", TextRole.Small, theme.palette.text);
        id.StringReference.Add("0", new StringVariable());
        Row(id, 2.9f, 70f, right: 300f);
        id.Target!.Alignment = Gyrmax.Engine.UI.Typography.TextAnchor.MiddleLeft;
        id.Target.Wrap = false;

        var copy = UiKit.SecondaryButton("Copy", body, "settings.copy");
        var copyRect = (RectTransform)copy.Transform;
        copyRect.AnchorMin = copyRect.AnchorMax = new Vector2(1f, 1f);
        copyRect.Pivot = new Vector2(1f, 0.5f);
        copyRect.SizeDelta = new Vector2(260f, theme.button.height);
        copyRect.AnchoredPosition = new Vector2(0f, -RowY(2.9f));

        // The parts are made after the popup woke; it reads them only when shown.
        popup.musicToggle = music;
        popup.sfxToggle = sfx;
        popup.userLabel = id;
        popup.userIdParts = [divider.SceneObject, idCaption.SceneObject, id.SceneObject, copy.SceneObject];
        // Without the id the panel ends under the switches.
        popup.heightWithoutUserId = 800f - (RowY(2.9f) - RowY(1f));
        copy.OnClick.AddListener(popup.CopyUIDToClipboard);
        return popup;
    }

    /// <summary>The rate popup: a short ask, five stars, and the yes and no answers wired to the rating service.</summary>
    public static RatePopup CreateRatePopup(Transform layer, DynamicEnum type)
    {
        var theme = Theme;
        var popup = Create<RatePopup>(layer, type, "rate.title", new Vector2(920f, 900f));
        var body = Body(popup);

        // The stars are an emblem, not a control (the answer is Yes or No): five small stars set close on an arc, the
        // middle one largest, rather than a spaced row of five that reads as a tappable rating.
        var stars = Ui.CreateElement("Stars", body);
        stars.AnchorMin = new Vector2(0.5f, 1f);
        stars.AnchorMax = new Vector2(0.5f, 1f);
        stars.SizeDelta = new Vector2(360f, 120f);
        stars.AnchoredPosition = new Vector2(0f, -75f);
        float[] sizes = [56f, 70f, 88f, 70f, 56f];
        float[] lifts = [-10f, 2f, 8f, 2f, -10f];
        for (var i = 0; i < 5; i++)
        {
            var star = UiKit.Icon("Star" + i, stars, "star", theme.palette.gold);
            UiKit.Place(star, new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 58f, lifts[i]), new Vector2(sizes[i], sizes[i]));
        }

        var ask = UiKit.LocalizedLabel("Ask", body, "rate.body", TextRole.Body, theme.palette.text);
        var askRect = (RectTransform)ask.Transform;
        askRect.AnchorMin = new Vector2(0f, 1f);
        askRect.AnchorMax = new Vector2(1f, 1f);
        askRect.SizeDelta = new Vector2(0f, 200f);
        askRect.AnchoredPosition = new Vector2(0f, -260f);

        var view = popup.SceneObject.AddComponent<RateView>();
        var yes = UiKit.PrimaryButton("Yes", body, "rate.yes");
        UiKit.Place(yes, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(600f, theme.button.height));
        yes.OnClick.AddListener(popup.OnYesButton);
        var no = UiKit.SecondaryButton("No", body, "rate.no");
        UiKit.Place(no, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(600f, theme.button.height));
        no.OnClick.AddListener(view.OnNoButton);
        return popup;
    }

    private static float RowY(float row) => 70f + (row * 150f);

    private static void Row(Component component, float row, float height, float right = 0f)
    {
        var rect = (RectTransform)component.Transform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(-right, height);
        rect.AnchoredPosition = new Vector2(-right / 2f, -RowY(row));
    }

    private static Toggle SwitchRow(RectTransform body, string name, string icon, string key, int row)
    {
        var theme = Theme;
        var line = UiKit.Panel(name, body, theme.palette.raised, shadow: false);
        Row(line, row, 130f);

        var glyph = UiKit.Icon("Icon", line, icon, theme.palette.brass);
        UiKit.Place(glyph, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(72f, 72f));

        var caption = UiKit.LocalizedLabel("Caption", line, key, TextRole.Body, theme.palette.text, bold: true);
        var captionRect = (RectTransform)caption.Transform;
        captionRect.AnchorMin = new Vector2(0f, 0f);
        captionRect.AnchorMax = new Vector2(1f, 1f);
        captionRect.OffsetMin = new Vector2(130f, 0f);
        captionRect.OffsetMax = new Vector2(-220f, 0f);
        caption.Target!.Alignment = Gyrmax.Engine.UI.Typography.TextAnchor.MiddleLeft;

        return Switch(line);
    }

    /// <summary>A pill switch at the right of <paramref name="parent"/>: slate with its knob left when off, brass with it right when on.</summary>
    public static Toggle Switch(RectTransform parent)
    {
        var theme = Theme;
        var track = Ui.CreateImage("Switch", parent, theme.palette.ground, ProceduralSprites.RoundedRect(36), ImageType.Sliced);
        UiKit.Place(track, new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(160f, 80f));
        var fill = Ui.CreateImage("Fill", track.Transform, theme.palette.brass.WithAlpha(0f), ProceduralSprites.RoundedRect(36), ImageType.Sliced);
        UiKit.Fill(fill);
        fill.RaycastTarget = false;
        var knob = Ui.CreateImage("Knob", track.Transform, theme.palette.steel, ProceduralSprites.Circle(64));
        UiKit.Place(knob, new Vector2(0.5f, 0.5f), new Vector2(-40f, 0f), new Vector2(64f, 64f));
        knob.RaycastTarget = false;

        var toggle = track.SceneObject.AddComponent<Toggle>();
        track.SceneObject.AddComponent<ToggleSwitchView>(v =>
        {
            v.Toggle = toggle;
            v.Fill = fill;
            v.Knob = (RectTransform)knob.Transform;
            v.KnobImage = knob;
        });
        return toggle;
    }
}
