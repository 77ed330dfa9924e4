/*
 * Shows a whole track as a wrapped row of cards and claims its current offer. Start builds one
 * card per offer, subscribes to its clicks, plays the entrance and renders once. A press goes
 * through ViewOnClicked to Claim, which asks the service, then awaits an animated Render and last
 * requests the popup. Cards hold only what Render or Start wrote into them; the index, states and
 * progress come from the model each time. Render updates existing cards and creates none, so it
 * has no cards to show before Start has run.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Vexo;

/// <summary>The row of a whole track: one card per offer, the track's progress, and the claim of the current offer.</summary>
public sealed class DisplayDailyRewards : InjectableBehaviour
{
    [Inject] private TimedRewardsModel _dailyRewardsModel = null!;
    [Inject] private TimedRewardsService _dailyRewardsService = null!;
    [Inject] private PopupService _popupService = null!;
    [Inject] private UIModel _uiModel = null!;
    [Inject] private InAppNotificationModel _notifications = null!;
    [Inject] private MetaSettingsModel _metaSettings = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;

    private const string NotEnoughKey = "daily.not_enough";

    /// <summary>
    /// The key, the card factory and the content element must be set before Start, which builds
    /// nothing if one is missing and does not try again.
    /// </summary>
    public DynamicEnum timedRewardKey;
    public Func<Transform, DailyRewardView>? dailyRewardPrefab;
    public RectTransform? content;

    /// <summary>The track's progress: a horizontally filled image.</summary>
    public Image? progressBar;

    /// <summary>Active while the track still has an offer to claim.</summary>
    public List<SceneObject> allClaimedMarkers = [];

    /// <summary>Active once every offer is claimed.</summary>
    public List<SceneObject> notAllClaimedMarkers = [];

    /// <summary>Distance between card centres, and cards per row (the row wraps).</summary>
    public Vector2 cardStep = new(220f, 270f);
    /// <summary>
    /// Must be at least 1, because Start divides by it.
    /// </summary>
    public int columns = 4;

    /// <summary>
    /// Position i always belongs to the offer at Products[i]; Render relies on this order.
    /// </summary>
    private readonly List<DailyRewardView> _views = [];
    private Sequence _sequence;

    /// <summary>
    /// Empty until Start has built the cards, which DailyRewardsScreen checks before it asks for a
    /// render.
    /// </summary>
    public IReadOnlyList<DailyRewardView> Views => _views;

    /// <summary>
    /// With animate set, the steps run one after another: the claimed card unlocks, the bar moves,
    /// all cards get their new state, and the next card pops up. Without it the same end state is
    /// written at once.
    /// </summary>
    public async Task Render(bool animate)
    {
        var entry = _dailyRewardsModel.GetEntry(timedRewardKey);
        if (entry is null)
        {
            return;
        }
        var index = _dailyRewardsModel.GetRewardIndex(timedRewardKey);
        // The card before the current index is taken as the one just claimed: when the index has
        // moved from 2 to 3, card 2 unlocks here and card 3 is selected at the end. Index 0 has no
        // card before it.
        if (animate && index > 0 && index - 1 < _views.Count)
        {
            await _views[index - 1].ShowUnlockAnimation();
        }
        var progress = Math.Clamp(_dailyRewardsModel.GetProgress(timedRewardKey), 0f, 1f);
        if (progressBar is not null)
        {
            if (animate)
            {
                await Tween.Custom(progressBar, progressBar.FillAmount, progress, 0.3f, (bar, v) => bar.FillAmount = v).AsTask();
            }
            // Written on both paths, so the bar ends on the exact value whether or not the tween
            // ran.
            progressBar.FillAmount = progress;
        }
        // Bounded by both counts, since the cards were made in Start and the entry is fetched anew
        // on each render.
        for (var i = 0; i < _views.Count && i < entry.Products.Length; i++)
        {
            _views[i].SetData(FirstReward(entry, i));
            _views[i].SetPayment(PriceOf(entry, i));
            // Comes after the unlock animation, which switches markers on by itself; this call
            // puts every marker back to what the model says.
            _views[i].SetState(_dailyRewardsModel.GetRewardState(timedRewardKey, i));
        }
        var left = _dailyRewardsModel.HasAnyReward(timedRewardKey);
        foreach (var o in allClaimedMarkers)
        {
            o.SetActive(left);
        }
        foreach (var o in notAllClaimedMarkers)
        {
            o.SetActive(!left);
        }
        if (animate && index < _views.Count)
        {
            await _views[index].ShowSelectAnimation();
        }
    }

    /// <summary>Claims the track's current offer; a press that reaches a card not claimable (a stale or disabled one) claims nothing.</summary>
    public void ViewOnClicked(DailyRewardView card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.State.state == RewardState.Claimable)
        {
            Claim().Forget("[DisplayDailyRewards] claim");
        }
    }

    /// <summary>The first reward of an offer's bundle at multiplier 1.</summary>
    public static ARewardData? FirstReward(TimedRewardEntry entry, int index)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // Null covers an index out of range, a missing product, data or bundle, and a bundle
        // without rewards.
        return index >= 0 && index < entry.Products.Length && entry.Products[index]?.Data?.rewardBundle is { } bundle
            ? bundle.GetRewards(1f).FirstOrDefault()
            : null;
    }

    /// <summary>The price an offer names (a currency amount with its glyph, a store price); empty for a free or rewarded-ad offer.</summary>
    public static string PriceOf(TimedRewardEntry entry, int index)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // Only FreePurchase is ruled out here; any other purchase supplies its own text, and when
        // that is empty SetPayment shows the ad tag.
        return index >= 0 && index < entry.Products.Length && entry.Products[index]?.Data is { purchase: { } purchase } data
            && purchase is not FreePurchase ? purchase.GetPriceDescription(data) : string.Empty;
    }

    protected override void Start()
    {
        var entry = _dailyRewardsModel.GetEntry(timedRewardKey);
        if (entry is null || content is null || dailyRewardPrefab is null)
        {
            return;
        }
        for (var i = 0; i < entry.Products.Length; i++)
        {
            var card = dailyRewardPrefab(content);
            var rect = (RectTransform)card.Transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            // Rounds up: 7 offers in 4 columns give (7 + 3) / 4 = 2 rows.
            var rows = (entry.Products.Length + columns - 1) / columns;
            var row = i / columns;
            var inRow = Math.Min(columns, entry.Products.Length - (row * columns));
            // Centres each row by its own number of cards and the block of rows as a whole. With 7
            // offers, card 0 lands at (-1.5 * 220, 0.5 * 270) = (-330, 135), and card 6, third of
            // the three in row 1, at (220, -135).
            rect.AnchoredPosition = new Vector2(((i % columns) - ((inRow - 1) / 2f)) * cardStep.X, (((rows - 1) / 2f) - row) * cardStep.Y);
            card.SetData(FirstReward(entry, i));
            card.SetPayment(PriceOf(entry, i));
            card.SetState(_dailyRewardsModel.GetRewardState(timedRewardKey, i));
            card.Clicked += ViewOnClicked;
            _views.Add(card);
        }
        PlayEntrance();
        Render(false).Forget("[DisplayDailyRewards] render");
    }

    /// <summary>
    /// Ends the entrance with the component, so its tweens don't go on driving the cards' scale.
    /// </summary>
    protected override void OnDestroy() => _sequence.Stop();

    // A currency offer refused its payment: the player had too little of that currency, which a toast says.
    private void SayWhyNotPaid(int index)
    {
        // Only a price in an inventory currency is explained; after an ad or another kind of
        // purchase that came to nothing, the method returns without a toast.
        if (_dailyRewardsModel.GetEntry(timedRewardKey) is not { } entry || index < 0 || index >= entry.Products.Length
            || entry.Products[index]?.Data?.purchase is not InventoryPurchase price)
        {
            return;
        }

        string currency = Localization.Current.GetString(_metaSettings.Settings.Get<InventoryViewSettings>().GetItemInfo(price.resourceType.Id).info.name);
        DynamicEnum info = _gameSettings.Settings.Get<Quorlin.Gyrmax.SimulationSettings>().InfoNotif;
        _notifications.DispatchNotification(new InAppNotificationData(info, Localization.Current.Format(NotEnoughKey, currency)));
    }

    private void PlayEntrance()
    {
        // An entrance still running would drive the same scales as the new one.
        _sequence.Stop();
        var sequence = Sequence.Create();
        if (progressBar is not null)
        {
            var bar = progressBar.Transform;
            bar.LocalScale = new Vector3(1f, 0f, 1f);
            // Starts with the first card and ends 0.15 s after the last: with 7 cards the last one
            // finishes at 0.15 * 7 + 0.35 = 1.4 s and the bar at 1.55 s.
            sequence = sequence.Insert(0.15f, Tween.LocalScale(bar, Vector3.One, (0.15f * _views.Count) + 0.35f, Ease.OutCirc));
        }
        for (var k = 1; k <= _views.Count; k++)
        {
            var t = _views[k - 1].Transform;
            // Kept before the card is shrunk to zero, as it is the scale the tween returns to.
            var scale = t.LocalScale;
            t.LocalScale = Vector3.Zero;
            sequence = sequence.Insert(0.15f * k, Tween.LocalScale(t, scale, 0.35f, Ease.OutCirc));
        }
        _sequence = sequence;
    }

    private async Task Claim()
    {
        // Held over the whole claim, awaits included, so a second press can't start another one;
        // the finally block releases it on every way out.
        _uiModel.BlockClick(null);
        try
        {
            // Read before the claim, so that a refusal is explained for the offer that was tried.
            int index = _dailyRewardsModel.GetRewardIndex(timedRewardKey);
            if (!await _dailyRewardsService.TryClaimReward(timedRewardKey))
            {
                SayWhyNotPaid(index);
                return;
            }
            // Awaited, so the popup is requested only after the cards have finished moving.
            await Render(true);
            _popupService.RequestPopupOpen(new PopupData(_dailyRewardsService.GetClaimedPopup(timedRewardKey).Id, AddStrategy.Top));
        }
        catch (Exception ex) when (ex is not OperationCanceledException)
        {
            Log.Exception(ex, "[DisplayDailyRewards] claim");
        }
        finally
        {
            _uiModel.UnblockClick();
        }
    }
}
