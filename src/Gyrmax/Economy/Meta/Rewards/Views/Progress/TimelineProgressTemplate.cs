/*
 * Builds two pieces of timeline UI in code and hands back the views that drive them. Create lays a
 * caption, bar, label and reward row into the caller's parent and wires them to a
 * TimelineProgressView. CreateTile stacks a locked and an unlocked version of one reward in the
 * same rectangle, and Tile draws the face for both; the TimelineRewardView it returns switches or
 * fades between them. Nothing is kept here between calls: text, progress and rewards stay blank or
 * at defaults until the returned view is given data.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;

namespace Zentrib.Orvo.Runtime;

/// <summary>The timeline progress strip drawn in code: a bar with its "current/total" label on the left, the step's rewards on the right.</summary>
public static class TimelineProgressTemplate
{
    /// <summary>
    /// Shared by the tile root, the height of the reward area and the label widths inside a tile,
    /// so a change here moves them together; the fixed offsets inside the tile do not follow it.
    /// </summary>
    public static readonly Vector2 TileSize = new(130f, 150f);

    /// <summary>
    /// Read again for each build, so the colours are those of the theme current at that moment.
    /// </summary>
    private static UiTheme Theme => UiThemeService.Current;

    /// <summary>Fills <paramref name="parent"/>: caption and bar on the left, rewards on the right; <paramref name="tile"/> draws each reward.</summary>
    public static TimelineProgressView Create(RectTransform parent, string captionKey, Func<Transform, RewardView> tile)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var palette = Theme.palette;
        var caption = UiKit.LocalizedLabel("Caption", parent, captionKey, TextRole.Small, palette.textDim, bold: true);
        // Offsets are from the parent's left edge at middle height. Taken as centres, caption and
        // bar share a left edge: 300 - 540/2 = 30 and 250 - 440/2 = 30. The bar then ends at 470
        // and the progress label starts at 560 - 140/2 = 490.
        UiKit.Place(caption, new Vector2(0f, 0.5f), new Vector2(300f, 34f), new Vector2(540f, 40f));
        caption.Target!.Alignment = TextAnchor.MiddleLeft;
        caption.Target.Wrap = false;

        var bar = UiKit.Place(UiKit.ProgressTrack(parent, palette.gold), new Vector2(0f, 0.5f), new Vector2(250f, -22f), new Vector2(440f, 28f));
        var label = UiKit.Label("Progress", parent, TextRole.Body, "", palette.text, bold: true);
        UiKit.Place(label, new Vector2(0f, 0.5f), new Vector2(560f, -22f), new Vector2(140f, 48f));
        label.Alignment = TextAnchor.MiddleLeft;
        label.Wrap = false;

        var area = Ui.CreateElement("Rewards", parent);
        UiKit.Place(area, new Vector2(1f, 0.5f), new Vector2(-120f, 0f), new Vector2(220f, TileSize.Y));
        var rewards = RewardViewTemplate.Row(area);
        rewards.rewardViewPrefab = tile;
        // Equal limits pin the row's scale to 1, so tiles keep the size they were built with.
        rewards.minScale = rewards.maxScale = 1f;
        // The view sits on the caller's own object while the rewards live in a child area, so the
        // view can hide the rewards and leave caption and bar visible.
        return parent.SceneObject.AddComponent<TimelineProgressView>(v =>
        {
            v.progressBar = bar;
            v.progressLabel = label;
            v.rewardViews = rewards;
        });
    }

    /// <summary>
    /// A step's reward tile: locked, a dim tile with a lock and the progress it needs ("unlockKey" with "{0}");
    /// unlocked, a gold-rimmed tile with the amount. <typeparamref name="TView"/> draws the reward in each.
    /// </summary>
    public static TimelineRewardView CreateTile<TView>(Transform parent, string unlockKey) where TView : RewardView, new()
    {
        var palette = Theme.palette;
        var root = Ui.CreateElement("StepReward", parent);
        root.SizeDelta = TileSize;

        var unlocked = Ui.CreateElement("Unlocked", root);
        UiKit.Fill(unlocked);
        var unlockedGroup = unlocked.SceneObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        // The full-size gold panel goes in before the face, which is inset by 6 and covers its
        // middle; the 6 units left around the edge are the rim. The locked face has inset 0 and no
        // such panel.
        var rim = Ui.CreatePanel("Rim", unlocked, palette.gold, 22);
        rim.RaycastTarget = false;
        UiKit.Fill(rim);
        var unlockedView = Tile<TView>(unlocked, palette.raised, 6f, true);

        var locked = Ui.CreateElement("Locked", root);
        UiKit.Fill(locked);
        var lockedGroup = locked.SceneObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var lockedView = Tile<TView>(locked, palette.ground, 0f, false);
        var lockBadge = Ui.CreateImage("Lock", locked, palette.steel, ProceduralSprites.Circle(64));
        lockBadge.RaycastTarget = false;
        UiKit.Place(lockBadge, Vector2.One, new Vector2(-16f, -16f), new Vector2(40f, 40f));
        var lockIcon = UiKit.Icon("Icon", lockBadge.Transform, "lock", palette.ground);
        UiKit.Stretch(lockIcon, Vector2.Zero, Vector2.One, 8f);
        var needs = UiKit.LocalizedLabel("Needs", locked, unlockKey, TextRole.Small, palette.textDim, bold: true);
        // The variable has to be registered under the name "0", because TimelineRewardView writes
        // the needed progress to that name and the localized text reads it as "{0}".
        needs.StringReference.Add("0", new IntVariable());
        UiKit.Place(needs, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(TileSize.X, 36f));
        needs.Target!.FontSize = 22f;
        needs.Target.Alignment = TextAnchor.MiddleCenter;
        needs.Target.Wrap = false;
        // Matches TimelineRewardView, which starts out as locked; without this both versions would
        // show on top of each other until the first state is set.
        unlocked.SceneObject.SetActive(false);

        return root.SceneObject.AddComponent<TimelineRewardView>(v =>
        {
            // The outer view has no icon or amount label of its own. The two inner views draw the
            // reward and carry the "x" prefix.
            v.amountOptions = [];
            v.lockedView = lockedView;
            v.unlockedView = unlockedView;
            v.lockedContent = locked;
            v.unlockedContent = unlocked;
            v.unlockLabel = needs;
            v.lockedCanvasGroup = lockedGroup;
            v.unlockedCanvasGroup = unlockedGroup;
        });
    }

    /// <summary>
    /// Draws one face and returns the view that fills it. Without an amount, the icon is drawn at
    /// 0.45 opacity and amountLabel stays null, so the locked tile leaves its lower part free for
    /// the "Needs" label, placed at the same height as the amount.
    /// </summary>
    private static TView Tile<TView>(RectTransform parent, Color face, float inset, bool withAmount) where TView : RewardView, new()
    {
        var palette = Theme.palette;
        var panel = Ui.CreatePanel("Face", parent, face, 18);
        panel.RaycastTarget = false;
        UiKit.Stretch(panel, Vector2.Zero, Vector2.One, inset);
        var icon = UiKit.Icon("Icon", panel.Transform, "cash", withAmount ? Color.White : Color.White.WithAlpha(0.45f));
        UiKit.Place(icon, new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(76f, 76f));
        Text? amount = null;
        if (withAmount)
        {
            amount = UiKit.Label("Amount", panel.Transform, TextRole.Small, "", palette.text, bold: true);
            UiKit.Place(amount, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(TileSize.X - 8f, 36f));
            amount.Alignment = TextAnchor.MiddleCenter;
            amount.Wrap = false;
        }
        return panel.SceneObject.AddComponent<TView>(v =>
        {
            v.icon = icon;
            v.amountLabel = amount;
            v.amountOptions = [new AddString { value = "x", Position = AmountOptionPosition.Prefix }];
        });
    }
}
