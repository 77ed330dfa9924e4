/*
 * Builds the shop's UI tree in code through static factory methods that keep no state.
 * CreateShopScreen lays out the title and the scroll view, then has CreateCategory add one block
 * per tab. No cards exist at that point: each block's ShowShopCategory receives CreateCard as a
 * delegate and calls it when it renders the model's items. Each card likewise receives
 * CreateRewardChip, which ShopElementView calls while SetData fills in an item.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;
using Gyrmax.Engine.UI.Typography;

namespace Zentrib.Orvo.Runtime;

/// <summary>Builds the shop screen: a title, and a scrolling list of category headings and item cards in the theme's look.</summary>
public static class ShopViews
{
    /// <summary>A card's height, canvas units.</summary>
    public const float CardHeight = 300f;

    /// <summary>Space kept free at the top of the screen for the HUD's counters.</summary>
    public const float TopBand = 200f;

    /// <summary>
    /// Read anew on each access, so cards made by a later render take the theme current at that
    /// time, while one method keeps a single theme in a local.
    /// </summary>
    private static UiTheme Theme => UiThemeService.Current;

    /// <summary>The shop screen inside <paramref name="page"/>, listing <paramref name="categories"/> in order.</summary>
    public static DisplayShop CreateShopScreen(RectTransform page, IReadOnlyList<ShopCategoryTab> categories)
    {
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(categories);
        var theme = Theme;
        var root = Ui.CreateElement("Shop", page);
        root.StretchToFill();

        UiKit.PageTitle(root, "shop.title", TopBand);

        // The viewport fills the page except for the top TopBand + 110 = 310 units, which stay
        // free for the counters and the title.
        var scroll = Ui.CreateElement("Scroll", root);
        scroll.AnchorMin = Vector2.Zero;
        scroll.AnchorMax = Vector2.One;
        scroll.OffsetMin = new Vector2(0f, 0f);
        scroll.OffsetMax = new Vector2(0f, -(TopBand + 110f));
        scroll.SceneObject.AddComponent<RectMask>();
        // The clear image draws nothing visible but is a raycast target, so a drag that begins in
        // a gap between cards still lands on the scroll area.
        var catcher = scroll.SceneObject.AddComponent<Image>(i => i.Color = Color.Clear);
        catcher.RaycastTarget = true;

        // Anchored and pivoted at the viewport's top edge, so the list starts at the top and grows
        // downward as its height increases; the zero size delta keeps it exactly as wide as the
        // viewport.
        var content = Ui.CreateElement("Content", scroll);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var pad = theme.panel.padding;
        content.SceneObject.AddComponent<VerticalLayoutGroup>(l =>
        {
            l.Padding = new RectOffset(pad, pad, 10f, pad);
            l.Spacing = 24f;
            l.ChildControlWidth = true;
            l.ChildForceExpandWidth = true;
            l.ChildControlHeight = true;
        });
        // Takes the height from the layout group's preferred height, so the scrollable length
        // follows the cards as categories fill, empty or hide.
        content.SceneObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);

        foreach (var category in categories)
        {
            CreateCategory(content, category);
        }

        var scrollRect = scroll.SceneObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = scroll;
            s.Horizontal = false;
        });
        var shop = root.SceneObject.AddComponent<DisplayShop>(d => d.contentScrollRect = scrollRect);
        // The focus hook is optional: a page without a PrimaryScreen on the same object still gets
        // a working list, but OnFocus is not called from here.
        if (page.SceneObject.GetComponent<PrimaryScreen>() is { } screen)
        {
            screen.onFocused.AddListener(shop.OnFocus);
        }
        return shop;
    }

    /// <summary>A shop card for one item: picture, title, rewards, a discount badge and a brass buy button with the price.</summary>
    public static ShopElementView CreateCard(Transform parent)
    {
        var theme = Theme;
        var card = UiKit.Panel("Card", parent, theme.palette.panel);
        // The list's layout group controls child heights, so the card states its height here
        // instead of through its own size.
        card.SceneObject.AddComponent<LayoutElement>(e => e.PreferredHeight = CardHeight);

        var frame = Ui.CreateImage("Picture", card, theme.palette.raised, ProceduralSprites.RoundedRect(theme.panel.cornerRadius), ImageType.Sliced);
        UiKit.Place(frame, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(220f, 220f));
        var picture = UiKit.Icon("Image", frame.Transform, "shop", Color.White);
        UiKit.Place(picture, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 150f));

        var title = UiKit.LocalizedLabel("Title", card, string.Empty, TextRole.Heading, theme.palette.text, bold: true);
        // Stretches with the card's width in a band from 40 to 110 units below its top edge, 70
        // units high. The left inset of 290 matches the rewards row, so both line up beside the
        // picture.
        var titleRect = (RectTransform)title.Transform;
        titleRect.AnchorMin = new Vector2(0f, 1f);
        titleRect.AnchorMax = Vector2.One;
        titleRect.Pivot = new Vector2(0f, 1f);
        titleRect.OffsetMin = new Vector2(290f, -110f);
        titleRect.OffsetMax = new Vector2(-30f, -40f);
        title.Target!.Alignment = TextAnchor.MiddleLeft;
        title.Target.Wrap = false;

        var rewards = Ui.CreateElement("Rewards", card);
        rewards.AnchorMin = rewards.AnchorMax = new Vector2(0f, 0f);
        rewards.Pivot = new Vector2(0f, 0f);
        // Two chips and their gap take 190 + 16 + 190 = 396 of the 400 units.
        rewards.SizeDelta = new Vector2(400f, 90f);
        rewards.AnchoredPosition = new Vector2(290f, 50f);
        rewards.SceneObject.AddComponent<HorizontalLayoutGroup>(l =>
        {
            // Child sizing is off so that chips keep the 190 by 80 size that CreateRewardChip
            // gives them.
            l.ChildControlWidth = false;
            l.ChildControlHeight = false;
            l.ChildAlignment = TextAnchor.MiddleLeft;
            l.Spacing = 16f;
        });

        var buy = UiKit.PrimaryButton("Buy", card, null);
        var buyRect = (RectTransform)buy.Transform;
        buyRect.AnchorMin = buyRect.AnchorMax = new Vector2(1f, 0f);
        buyRect.Pivot = new Vector2(1f, 0f);
        buyRect.SizeDelta = new Vector2(280f, theme.button.height);
        buyRect.AnchoredPosition = new Vector2(-30f, 40f);

        var badge = Ui.CreateImage("Discount", card, theme.palette.danger, ProceduralSprites.RoundedRect(theme.panel.cornerRadius), ImageType.Sliced);
        var badgeRect = (RectTransform)badge.Transform;
        badgeRect.AnchorMin = badgeRect.AnchorMax = Vector2.One;
        badgeRect.Pivot = Vector2.One;
        badgeRect.SizeDelta = new Vector2(240f, 64f);
        // With the pivot in the top right corner, this offset pushes the badge 10 units past the
        // card's right edge and 20 above its top.
        badgeRect.AnchoredPosition = new Vector2(10f, 20f);
        // The number fills the left half aligned right and the suffix the right half aligned left,
        // so they meet in the middle whatever the number's length. SetData writes only the number:
        // a reduction of 0.25 becomes 25.00.
        var reduction = UiKit.Label("Value", badge.Transform, TextRole.Small, string.Empty, theme.palette.text, bold: true);
        UiKit.Stretch(reduction, Vector2.Zero, new Vector2(0.5f, 1f));
        reduction.Alignment = TextAnchor.MiddleRight;
        var suffix = UiKit.LocalizedLabel("Suffix", badge.Transform, "shop.discount_suffix", TextRole.Small, theme.palette.text, bold: true);
        UiKit.Stretch(suffix, new Vector2(0.5f, 0f), Vector2.One);
        suffix.Target!.Alignment = TextAnchor.MiddleLeft;

        // Needs no sample rewards because it serves as the fallback: rewardContainers stays empty,
        // so CreateReward puts each reward here.
        var container = new ShopElementView.RewardContainer
        {
            name = "Rewards",
            container = rewards,
        };
        // The buy button has to be assigned before the view's Start runs, since that is where the
        // click listener is attached.
        return card.SceneObject.AddComponent<ShopElementView>(v =>
        {
            v.rewardPrefab = CreateRewardChip;
            v.fallback = container;
            v.image = picture;
            v.title = title;
            v.buyButton = buy;
            v.priceLabel = UiKit.ButtonLabel(buy);
            v.reductionPanel = badge.SceneObject;
            v.reductionLabel = reduction;
        });
    }

    /// <summary>A reward on a card: a rounded chip with the currency icon and the amount.</summary>
    public static RewardChip CreateRewardChip(Transform parent)
    {
        var theme = Theme;
        var chip = Ui.CreateImage("Reward", parent, theme.palette.raised, ProceduralSprites.RoundedRect(theme.panel.cornerRadius), ImageType.Sliced);
        ((RectTransform)chip.Transform).SizeDelta = new Vector2(190f, 80f);
        var icon = UiKit.Icon("Icon", chip.Transform, "star");
        UiKit.Place(icon, new Vector2(0f, 0.5f), new Vector2(42f, 0f), new Vector2(60f, 60f));
        var amount = UiKit.Label("Amount", chip.Transform, TextRole.Small, string.Empty, theme.palette.text, bold: true);
        var amountRect = (RectTransform)amount.Transform;
        amountRect.AnchorMin = Vector2.Zero;
        amountRect.AnchorMax = Vector2.One;
        // The left inset clears the icon; with 12 units kept on the right, 190 - 80 - 12 = 98
        // units remain for the amount, on a single line.
        amountRect.OffsetMin = new Vector2(80f, 0f);
        amountRect.OffsetMax = new Vector2(-12f, 0f);
        amount.Alignment = TextAnchor.MiddleLeft;
        amount.Wrap = false;
        return chip.SceneObject.AddComponent<RewardChip>(c =>
        {
            c.icon = icon;
            c.amount = amount;
        });
    }

    private static void CreateCategory(RectTransform content, ShopCategoryTab tab)
    {
        var theme = Theme;
        var block = Ui.CreateElement("Category" + tab.Category.Id, content);
        block.SceneObject.AddComponent<VerticalLayoutGroup>(l =>
        {
            l.Spacing = 20f;
            l.ChildControlWidth = true;
            l.ChildForceExpandWidth = true;
            l.ChildControlHeight = true;
        });
        var heading = UiKit.LocalizedLabel("Heading", block, tab.TitleKey, TextRole.Heading, theme.palette.gold, bold: true);
        heading.Target!.Alignment = TextAnchor.MiddleLeft;
        heading.SceneObject.AddComponent<LayoutElement>(e => e.PreferredHeight = 80f);
        // Cards get their own parent, apart from the heading, which ShowShopCategory uses as the
        // container for the cards it rebuilds.
        var cards = Ui.CreateElement("Cards", block);
        cards.SceneObject.AddComponent<VerticalLayoutGroup>(l =>
        {
            l.Spacing = 24f;
            l.ChildControlWidth = true;
            l.ChildForceExpandWidth = true;
            l.ChildControlHeight = true;
        });
        // Sits on the block itself, so when an empty category deactivates its object, the heading
        // disappears along with the cards.
        block.SceneObject.AddComponent<ShowShopCategory>(c =>
        {
            c.category = tab.Category;
            c.container = cards;
            c.shopElementPrefab = CreateCard;
        });
    }
}
