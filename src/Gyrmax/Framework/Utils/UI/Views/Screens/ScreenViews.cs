using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;
using Gyrmax.Engine.UI.Typography;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Builds the primary screens' carousel, the footer tab bar and the loading overlay in the theme's look.
/// </summary>
/// <remarks>Screen ids must run 0, 1, 2 … in tab order: the carousel's pages and the footer's tabs are indexed by them.</remarks>
public static class ScreenViews
{
    /// <summary>A footer tab's size at rest, canvas units (the selected one grows 1.2 times).</summary>
    public static readonly Vector2 TabSize = new(200f, 170f);

    private static UiTheme Theme => UiThemeService.Current;

    /// <summary>
    /// The screens area above the footer: a sliding strip whose pages ("Screen0", "Screen1" …) each carry their
    /// <see cref="PrimaryScreen"/>. Fill <c>carousel.elements[id]</c> with the screen's content.
    /// </summary>
    public static ShowPrimaryScreens CreateScreens(Transform parent, IReadOnlyList<ScreenTab> tabs)
    {
        ArgumentNullException.ThrowIfNull(tabs);
        var area = Ui.CreateElement("Screens", parent);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        area.OffsetMin = new Vector2(0f, Theme.footerHeight);
        area.OffsetMax = Vector2.Zero;
        area.SceneObject.AddComponent<RectMask>();

        var strip = Ui.CreateElement("Strip", area);
        strip.StretchToFill();
        var pages = new RectTransform[tabs.Count];
        for (var i = 0; i < tabs.Count; i++)
        {
            var page = Ui.CreateElement("Screen" + i, strip);
            page.StretchToFill();
            var tab = tabs[i];
            if (tab.CreateScreen is { } create)
            {
                create(page.SceneObject, tab.Screen);
            }
            else
            {
                page.SceneObject.AddComponent<PrimaryScreen>(p => p.PrimaryScreenType = tab.Screen);
            }
            pages[i] = page;
        }
        var carousel = strip.SceneObject.AddComponent<Carousel>(c => c.elements = pages);
        return area.SceneObject.AddComponent<ShowPrimaryScreens>(s => s.carousel = carousel);
    }

    /// <summary>The tab bar along the bottom: one tab per screen, its icon lifted and its caption shown while selected.</summary>
    public static Footer CreateFooter(Transform parent, IReadOnlyList<ScreenTab> tabs)
    {
        ArgumentNullException.ThrowIfNull(tabs);
        var theme = Theme;
        var bar = Ui.CreateElement("Footer", parent);
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.SizeDelta = new Vector2(0f, theme.footerHeight);
        bar.AnchoredPosition = Vector2.Zero;

        // The panel reaches below the screen, so only its top corners show; a thin light edge tops it.
        var panel = UiKit.Panel("Panel", bar, theme.palette.panel);
        UiKit.Stretch(panel, Vector2.Zero, Vector2.One);
        panel.OffsetMin = new Vector2(0f, -theme.panel.cornerRadius * 2f);
        var edge = Ui.CreateImage("Edge", bar, theme.palette.raised);
        var edgeRect = (RectTransform)edge.Transform;
        edgeRect.AnchorMin = new Vector2(0f, 1f);
        edgeRect.AnchorMax = Vector2.One;
        edgeRect.SizeDelta = new Vector2(-2f * theme.panel.cornerRadius, 4f);
        edgeRect.AnchoredPosition = new Vector2(0f, -2f);
        edge.RaycastTarget = false;

        var row = Ui.CreateElement("Tabs", bar);
        row.StretchToFill();
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>(l =>
        {
            l.ChildControlWidth = false;
            l.ChildControlHeight = false;
            l.ChildAlignment = TextAnchor.MiddleCenter;
            l.Spacing = 12f;
        });

        var elements = new FooterElement[tabs.Count];
        for (var i = 0; i < tabs.Count; i++)
        {
            elements[i] = CreateTab(row, tabs[i]);
        }
        return bar.SceneObject.AddComponent<Footer>(f =>
        {
            f.layoutGroup = layout;
            f.tabs = elements;
        });
    }

    /// <summary>A full-screen overlay shown while the UI is loading: a dim veil, a turning cog and "Loading…".</summary>
    public static ShowUILoading CreateLoadingOverlay(Transform parent)
    {
        var theme = Theme;
        var veil = Ui.CreateImage("Loading", parent, theme.palette.backdrop);
        ((RectTransform)veil.Transform).StretchToFill();
        var cog = UiKit.Icon("Cog", veil.Transform, "board", theme.palette.brass);
        UiKit.Place(cog, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(160f, 160f));
        cog.SceneObject.AddComponent<Spinner>();
        var label = UiKit.LocalizedLabel("Label", veil.Transform, "common.loading", TextRole.Heading, theme.palette.text);
        UiKit.Place(label, new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), new Vector2(800f, 80f));
        return veil.SceneObject.AddComponent<ShowUILoading>();
    }

    /// <summary>The full-screen click blocker: invisible, it catches presses only while the UI model blocks clicks.</summary>
    public static SetActiveBlockClick CreateClickBlocker(Transform parent)
    {
        var blocker = Ui.CreateImage("ClickBlocker", parent, Color.Clear);
        ((RectTransform)blocker.Transform).StretchToFill();
        return blocker.SceneObject.AddComponent<SetActiveBlockClick>();
    }

    /// <summary>
    /// Puts a round badge of <paramref name="color"/> on a tab's top right corner, shown only while the tab is not
    /// selected; returns the dot, for an indicator to switch on and off.
    /// </summary>
    public static SceneObject AddTabBadge(FooterElement tab, Color color)
    {
        ArgumentNullException.ThrowIfNull(tab);
        var holder = Ui.CreateElement("Badge", tab.Transform);
        holder.StretchToFill();
        var dot = Ui.CreateImage("Dot", holder, color, ProceduralSprites.Circle(64));
        dot.RaycastTarget = false;
        UiKit.Place(dot, new Vector2(0.5f, 0.5f), new Vector2(40f, 52f), new Vector2(30f, 30f));
        tab.notif = holder.SceneObject;
        holder.SceneObject.SetActive(!tab.IsOn);
        return dot.SceneObject;
    }

    private static void PlaceCaption(LocalizedText label)
    {
        var rect = (RectTransform)label.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, 40f);
        rect.AnchoredPosition = new Vector2(0f, 12f);
        label.Target!.Wrap = false;
        label.Target.Alignment = TextAnchor.MiddleCenter;
    }

    private static FooterElement CreateTab(RectTransform row, ScreenTab tab)
    {
        var theme = Theme;
        var root = Ui.CreateElement("Tab" + tab.Screen.Id, row);
        root.SizeDelta = TabSize;

        var pill = Ui.CreateImage("Pill", root, theme.palette.raised.WithAlpha(0f), ProceduralSprites.RoundedRect(theme.panel.cornerRadius), ImageType.Sliced);
        UiKit.Stretch(pill, Vector2.Zero, Vector2.One, 6f);

        var icon = UiKit.Icon("Icon", root, tab.Icon, theme.palette.textDim);
        UiKit.Place(icon, new Vector2(0.5f, 0.5f), new Vector2(0f, 18f), new Vector2(80f, 80f));

        // Every tab keeps a readable name; the selected one's caption lights up over it.
        var label = UiKit.LocalizedLabel("Label", root, tab.CaptionKey, TextRole.Small, theme.palette.textDim, bold: true);
        PlaceCaption(label);
        var caption = UiKit.LocalizedLabel("Caption", root, tab.CaptionKey, TextRole.Small, theme.palette.text.WithAlpha(0f), bold: true);
        PlaceCaption(caption);

        var button = root.SceneObject.AddComponent<Button>(b => b.TargetGraphic = pill);
        button.PressedScale = 0.96f;
        var element = root.SceneObject.AddComponent<FooterElement>(e =>
        {
            e.PrimaryScreen = tab.Screen;
            e.text = caption.Target;
        });
        button.OnClick.AddListener(element.OnClick);
        root.SceneObject.AddComponent<FooterElementIconMover>(m =>
        {
            m.iconRect = (RectTransform)icon.Transform;
            m.offset = 22f;
        });
        root.SceneObject.AddComponent<FooterElementSpriteSwapper>(s =>
        {
            s.target = pill;
            s.selectedColor = theme.palette.raised;
        });
        root.SceneObject.AddComponent<FooterElementSpriteSwapper>(s =>
        {
            s.target = icon;
            s.selectedColor = theme.palette.brass;
        });
        return element;
    }
}
