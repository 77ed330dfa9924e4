using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;
using Gyrmax.Engine.UI.Typography;

namespace Zentrib.Orvo.Runtime;

/// <summary>The reward view drawn in code: a raised tile with the reward's icon over its amount.</summary>
public static class RewardViewTemplate
{
    /// <summary>The tile's size at scale 1, canvas units.</summary>
    public static readonly Vector2 Size = new(150f, 170f);

    /// <summary>Makes one view under <paramref name="parent"/>.</summary>
    public static RewardView Create(Transform parent)
    {
        UiTheme theme = UiThemeService.Current;
        RectTransform tile = UiKit.Panel("Reward", parent, theme.palette.raised, shadow: false);
        tile.SizeDelta = Size;
        Image icon = UiKit.Icon("Icon", tile, "cash");
        UiKit.Place(icon, new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(96f, 96f));
        Text amount = UiKit.Label("Amount", tile, TextRole.Small, "", theme.palette.text, bold: true);
        UiKit.Place(amount, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(Size.X - 8f, 44f));
        amount.Alignment = TextAnchor.MiddleCenter;
        amount.Wrap = false;
        return tile.SceneObject.AddComponent<RewardView>(v =>
        {
            v.icon = icon;
            v.amountLabel = amount;
            // Under its icon the amount alone reads best; the font lacks some currencies' glyphs.
            v.amountOptions = [];
        });
    }

    /// <summary>A horizontal row of views centred in <paramref name="parent"/>.</summary>
    public static RewardViews Row(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        RectTransform content = UiKit.Fill(Ui.CreateElement("Rewards", parent));
        content.SceneObject.AddComponent<HorizontalLayoutGroup>(l =>
        {
            l.Spacing = 60f;
            l.ChildAlignment = TextAnchor.MiddleCenter;
            l.ChildControlWidth = false;
            l.ChildControlHeight = false;
        });
        return content.SceneObject.AddComponent<RewardViews>(r =>
        {
            r.content = content;
            r.rewardViewPrefab = Create;
            r.maxScale = 1.4f;
        });
    }
}
