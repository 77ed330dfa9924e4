using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Builds the board HUD: a top bar with the experience badge and bar and one counter per shown currency (each the
/// landing point of its currency's flights), and a card with the level's name and its powered targets.
/// </summary>
public static class HudBuilder
{
    /// <summary>
    /// The column the HUD's rows are built in: the whole screen in a tall window, centred and capped in a wide one.
    /// </summary>
    public static RectTransform BuildColumn(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return CapToColumn(UiKit.Fill(Ui.CreateElement("HudColumn", parent)));
    }

    /// <summary>Keeps a page's rows in the HUD's column in a wide window, so they line up under it.</summary>
    public static RectTransform CapToColumn(RectTransform rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        float maxWidth = ContentLoader.ForApplication().Load<HudLayout>(HudLayout.File).maxWidth;
        rows.SceneObject.AddComponent<CappedWidthColumn>(c => c.maxWidth = maxWidth);
        return rows;
    }

    /// <summary>Builds the HUD under <paramref name="parent"/> (a full-height column of the UI canvas).</summary>
    public static RectTransform Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        HudLayout layout = ContentLoader.ForApplication().Load<HudLayout>(HudLayout.File);
        UiTheme theme = UiThemeService.Current;
        RectTransform root = UiKit.Fill(Ui.CreateElement("Hud", parent));

        RectTransform bar = UiKit.Panel("TopBar", root);
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.OffsetMin = new Vector2(layout.margin, -layout.margin - layout.topBarHeight);
        bar.OffsetMax = new Vector2(-layout.margin, -layout.margin);
        BuildXp(bar, layout, theme);
        BuildCounters(bar, layout, theme);

        RectTransform card = UiKit.Panel("LevelCard", root);
        card.AnchorMin = new Vector2(0f, 1f);
        card.AnchorMax = new Vector2(1f, 1f);
        float top = -2f * layout.margin - layout.topBarHeight;
        card.OffsetMin = new Vector2(layout.margin, top - layout.levelCardHeight);
        card.OffsetMax = new Vector2(-layout.margin, top);
        BuildLevelCard(card, layout, theme);
        CanvasGroup cardGroup = card.SceneObject.AddComponent<CanvasGroup>();
        card.SceneObject.AddComponent<ShowOnStartScreen>(s => s.group = cardGroup);
        return root;
    }

    /// <summary>
    /// The layer of the flights earned on the board: over the HUD, so icons land on their counters, under the popups
    /// and their backdrop, and unseen while another primary screen covers the board (its icons still fly and pay).
    /// </summary>
    public static RectTransform BuildBoardFlights(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        RectTransform layer = UiKit.Fill(Ui.CreateElement("BoardFlights", parent));
        CanvasGroup group = layer.SceneObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        layer.SceneObject.AddComponent<ShowOnStartScreen>(s =>
        {
            s.group = group;
            s.blocksRaycasts = false;
        });
        return layer;
    }

    /// <summary>
    /// The layer the currency icons fly in (put it above popups and toasts), with the screen centre as the default
    /// start; the gains earned on the board fly in <paramref name="boardFlights"/> when given.
    /// </summary>
    public static ShowCurrencyGain BuildFlights(Transform parent, Transform? boardFlights = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        RectTransform flights = UiKit.Fill(Ui.CreateElement("Flights", parent));
        RectTransform centre = UiKit.Place(Ui.CreateElement("FlightStart", flights), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
        InventoryViewSettings views = Injector.Instance.Get<MetaSettingsModel>().Settings.Get<InventoryViewSettings>();
        var entries = new CurrencyAnimInfo[views.Count];
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i] = new CurrencyAnimInfo
            {
                Currency = views.items[i].type,
                Container = flights,
                DefaultStartPosition = centre,
                Icon = views.items[i].info.icon ?? "",
            };
        }

        return flights.SceneObject.AddComponent<ShowCurrencyGain>(s =>
        {
            s.currencyAnimInfo = entries;
            s.boardContainer = boardFlights;
        });
    }

    private static void BuildXp(RectTransform bar, HudLayout layout, UiTheme theme)
    {
        float inset = (layout.topBarHeight - layout.badgeSize) / 2f;
        Image badge = Ui.CreateImage("XpBadge", bar, theme.palette.gold, ProceduralSprites.Circle(128));
        UiKit.Place(badge, new Vector2(0f, 0.5f), new Vector2(inset + (layout.badgeSize / 2f), 0f), new Vector2(layout.badgeSize, layout.badgeSize));
        Text level = UiKit.Label("Level", badge.Transform, TextRole.Heading, "1", theme.palette.textOnBrass, bold: true);
        UiKit.Fill(level);
        level.Alignment = TextAnchor.MiddleCenter;

        float barLeft = inset + layout.badgeSize + layout.margin;
        Image track = Ui.CreateImage("XpTrack", bar, theme.palette.ground, ProceduralSprites.RoundedRect(12), ImageType.Sliced);
        UiKit.Place(track, new Vector2(0f, 0.5f), new Vector2(barLeft + (layout.xpBarWidth / 2f), -layout.barHeight), new Vector2(layout.xpBarWidth, layout.barHeight));
        Image fill = Ui.CreateImage("XpFill", track.Transform, theme.palette.gold, ProceduralSprites.Square, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        UiKit.Stretch(fill, Vector2.Zero, Vector2.One, 4f);
        LocalizedText caption = UiKit.LocalizedLabel("XpCaption", bar, "hud.xp", TextRole.Small, theme.palette.textDim);
        UiKit.Place(caption, new Vector2(0f, 0.5f), new Vector2(barLeft + (layout.xpBarWidth / 2f), layout.barHeight), new Vector2(layout.xpBarWidth, layout.barHeight * 2f));
        caption.Target!.Alignment = TextAnchor.MiddleLeft;
        caption.Target.Wrap = false;
        // Four counters share the bar: the caption shrinks a little into its bar's width rather than run under them.
        caption.SceneObject.AddComponent<ShrinkTextToWidth>(f =>
        {
            f.Target = caption.Target;
            f.MinScale = 0.8f;
        });

        DynamicEnum xp = Injector.Instance.Get<MetaSettingsModel>().Settings.Get<XpSettings>().XpType;
        badge.SceneObject.AddComponent<SetCurrencyGainTarget>(t => t.itemType = xp);
        badge.SceneObject.AddComponent<CurrencyTargetRegistration>();
        bar.SceneObject.AddComponent<XpLevelView>(v =>
        {
            v.levelLabel = level;
            v.bar = fill;
        });
    }

    private static void BuildCounters(RectTransform bar, HudLayout layout, UiTheme theme)
    {
        InventoryViewSettings views = Injector.Instance.Get<MetaSettingsModel>().Settings.Get<InventoryViewSettings>();
        DynamicEnumSettings currencies = views.EnumSettings ?? throw new InvalidOperationException("The inventory views list no currency.");
        float right = layout.margin;
        for (int i = layout.currencies.Length - 1; i >= 0; i--)
        {
            if (!currencies.TryGetValueFromName(layout.currencies[i], out int id))
            {
                throw new ContentException(HudLayout.File + ContentLoader.FileExtension, $"currencies[{i}]", $"'{layout.currencies[i]}' is no currency");
            }

            RewardInfo info = views.GetItemInfo(id).info;
            RectTransform pill = UiKit.Panel("Counter" + layout.currencies[i], bar, theme.palette.raised, shadow: false);
            UiKit.Place(pill, new Vector2(1f, 0.5f), new Vector2(-right - (layout.pillWidth / 2f), 0f), new Vector2(layout.pillWidth, layout.pillHeight));
            right += layout.pillWidth + (layout.margin / 2f);

            Image icon = UiKit.Icon("Icon", pill, info.icon ?? "");
            float half = layout.iconSize / 2f;
            UiKit.Place(icon, new Vector2(0f, 0.5f), new Vector2(half + 10f, 0f), new Vector2(layout.iconSize, layout.iconSize));
            Text amount = UiKit.Label("Amount", pill, TextRole.Body, "0", theme.palette.text, bold: true);
            RectTransform a = (RectTransform)amount.Transform;
            a.AnchorMin = Vector2.Zero;
            a.AnchorMax = Vector2.One;
            a.OffsetMin = new Vector2(layout.iconSize + 20f, 0f);
            a.OffsetMax = new Vector2(-14f, 0f);
            amount.Alignment = TextAnchor.MiddleRight;
            amount.Wrap = false;
            // "123.46M" or "888.88aa" is wider than the pill leaves: the figure shrinks rather than run over the icon.
            amount.SceneObject.AddComponent<ShrinkTextToWidth>(f =>
            {
                f.Target = amount;
                f.MinScale = 0.5f;
            });

            var currency = new DynamicEnum(id, currencies);
            pill.SceneObject.AddComponent<DisplayResource>(d =>
            {
                d.resource = currency;
                d.label = amount;
            });
            icon.SceneObject.AddComponent<SetCurrencyGainTarget>(t => t.itemType = currency);
            icon.SceneObject.AddComponent<CurrencyTargetRegistration>();
        }
    }

    private static void BuildLevelCard(RectTransform card, HudLayout layout, UiTheme theme)
    {
        float pad = theme.panel.padding;
        Text name = UiKit.Label("LevelName", card, TextRole.Heading, "", theme.palette.text, bold: true);
        RectTransform n = (RectTransform)name.Transform;
        n.AnchorMin = new Vector2(0f, 0.5f);
        n.AnchorMax = new Vector2(0.68f, 1f);
        n.OffsetMin = new Vector2(pad, 0f);
        n.OffsetMax = new Vector2(0f, -8f);
        name.Alignment = TextAnchor.MiddleLeft;
        name.Wrap = false;
        // Long level names shrink rather than run into the targets count beside them.
        name.SceneObject.AddComponent<ShrinkTextToWidth>(f => f.Target = name);

        Text targets = UiKit.Label("Targets", card, TextRole.Body, "", theme.palette.gold, bold: true);
        RectTransform t = (RectTransform)targets.Transform;
        t.AnchorMin = new Vector2(0.68f, 0.5f);
        t.AnchorMax = new Vector2(1f, 1f);
        t.OffsetMin = Vector2.Zero;
        t.OffsetMax = new Vector2(-pad, -8f);
        targets.Alignment = TextAnchor.MiddleRight;
        targets.Wrap = false;

        Image track = Ui.CreateImage("TargetsTrack", card, theme.palette.ground, ProceduralSprites.RoundedRect(12), ImageType.Sliced);
        RectTransform tr = (RectTransform)track.Transform;
        tr.AnchorMin = new Vector2(0f, 0f);
        tr.AnchorMax = new Vector2(1f, 0f);
        tr.OffsetMin = new Vector2(pad, 24f);
        tr.OffsetMax = new Vector2(-pad, 24f + layout.barHeight);
        Image fill = Ui.CreateImage("TargetsFill", track.Transform, theme.palette.soft, ProceduralSprites.Square, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        UiKit.Stretch(fill, Vector2.Zero, Vector2.One, 4f);

        card.SceneObject.AddComponent<LevelTargetsView>(v =>
        {
            v.nameLabel = name;
            v.targetsLabel = targets;
            v.progress = fill;
        });
    }
}
