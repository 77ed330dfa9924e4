/*
 * Takes the first pending reward bundle and steps the player through it. ShowInternal sorts the
 * bundle and resets the layers, and WaitUntilOpen enters the bag step once the popup is open. From
 * then on OnClick advances CurrentStep: OpenBag plays a sequence whose end, OnBagOpened, leads to
 * the other rewards or straight to the managers, then to the recap, and a last tap hides the
 * popup. Clicks are blocked during the opening, so each way out of it must release them.
 * OnHideComplete finally requests the currency gains of the same bundle.
 */
using System.Globalization;
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Quorlin.Mirabon;
using Quorlin.Vexo;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Reveals what a gacha bag gave, one tap at a time: the bag opens, the bag's other rewards show one by one, each
/// manager card won pops in with a few punches, and a recap grid ends it; closing flies the currencies to the HUD.
/// </summary>
public sealed class GachaPopup : Popup
{
    [Inject] private UIModel _uiModel = null!;
    [Inject] private ManagerModel _managerModel = null!;
    [Inject] private SimulationModel _simulationModel = null!;
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private RewardService _rewardService = null!;
    [Inject] private CurrencyGainModel _currencyGainModel = null!;
    [Inject] private ManagerProgressionService _progression = null!;

    /// <summary>
    /// The view references may be missing: each use checks for null and skips only its own part of
    /// the reveal.
    /// </summary>
    public RectTransform? gacha;
    public ManagerUIView? managerView;
    public CanvasGroup? gachaCanvas;
    public CanvasGroup? openedCanvas;
    public CanvasGroup? otherRewardsCanvas;
    public CanvasGroup? recapCanvas;
    public RewardView? _otherRewardView;
    public RectTransform? recapContent;
    public Func<Transform, ManagerUIView>? recapCardTemplate;
    public int _punchCount = 6;
    public float _punchScale = 1.15f;
    public float _punchHalfDuration = 0.12f;
    public Ease _punchInEase = Ease.OutSine;
    public Ease _punchOutEase = Ease.InSine;
    public float _scaleUpTarget = 1.4f;
    public float _scaleUpDuration = 0.25f;
    public Ease _scaleUpEase = Ease.InBack;
    public float _crossFadeDuration = 0.3f;
    public List<GachaTypeToGo> gachaTypeToGoes = [];
    /// <summary>
    /// Raised at the tap that opens the bag, before the opening sequence is built.
    /// </summary>
    public readonly UiEvent gachaOpened = new();

    /// <summary>Scale of the recap cards when more than six are shown (two rows fit at full size).</summary>
    public float recapScale = 0.8f;

    /// <summary>The panel's height around the recap's cards (title, caption, hint and margins); the cards' rows are added to it.</summary>
    public float recapChromeHeight;

    /// <summary>
    /// Below 0 means not measured yet. SetPanelHeight fills it on its first call that finds a
    /// panel.
    /// </summary>
    private float _builtHeight = -1f;

    /// <summary>
    /// Read once on creation, because OpenBag moves the bag 1000 units down and ShowInternal has to
    /// put it back for the next bundle.
    /// </summary>
    private Vector2 _startPosition;
    private List<ARewardData>? _rewards;
    private List<ARewardData> _otherRewards = [];
    private GachaRewardData? _gachaReward;
    /// <summary>
    /// Rolled results come first, then the managers granted directly. The reveal and the recap both
    /// follow this order.
    /// </summary>
    private List<GachaFragmentResult> _managers = [];
    private int _otherRewardIndex;
    private int _managerIndex;
    private Sequence _revealSequence;
    private Sequence _punchSequence;
    /// <summary>
    /// Covers the wait of one show. It is replaced on each show and linked to the popup's
    /// destruction, so either event ends the wait.
    /// </summary>
    private CancellationTokenSource? _revealCts;
    /// <summary>
    /// True while this popup holds a click block, from OpenBag until OnBagOpened or ReleaseOpening.
    /// It keeps BlockClick and UnblockClick paired.
    /// </summary>
    private bool _opening;

    public GachaStep CurrentStep { get; private set; }

    /// <summary>The managers the shown bundle revealed, in order.</summary>
    public IReadOnlyList<GachaFragmentResult> Managers => _managers;

    /// <summary>The manager shown in the reveal step (index into <see cref="Managers"/>).</summary>
    public int ManagerIndex => _managerIndex;

    /// <summary>The other reward shown (index into the other rewards).</summary>
    public int OtherRewardIndex => _otherRewardIndex;

    public IReadOnlyList<ARewardData> OtherRewards => _otherRewards;

    /// <summary>The recap's cards.</summary>
    public List<ManagerUIView> RecapCards { get; } = [];

    /// <summary>Bound to the popup's tap area.</summary>
    public void OnClick()
    {
        // Clicks are blocked while the bag opens; a tap that still gets here must not restart the opening.
        if (_opening)
        {
            return;
        }
        switch (CurrentStep)
        {
            case GachaStep.Bag:
                OpenBag();
                break;
            case GachaStep.OtherRewards:
                NextOtherReward();
                break;
            case GachaStep.ManagerReveal:
                NextManager();
                break;
            default:
                Hide();
                break;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _startPosition = gacha?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void ShowInternal()
    {
        base.ShowInternal();
        _rewards = _rewardService.ConsumeFirstRewardBundle();
        var inventory = _rewards.OfType<AInventoryRewardData>().ToList();
        _gachaReward = _rewards.OfType<GachaRewardData>().FirstOrDefault();
        var managerRewards = _rewards.OfType<ManagerRewardData>().ToList();
        // Inventory rewards stay in this list as well, so they are shown one by one besides being
        // handled below.
        _otherRewards = [.. _rewards.Where(r => r is not GachaRewardData and not ManagerRewardData)];

        // The results travel with the granted rewards, so the popup shows exactly this bundle's roll.
        _managers = _gachaReward is not null && GachaRewardData.TryGetRolledResults(_rewards, out var rolled) ? rolled : [];
        if (_gachaReward?.Pool is { } pool)
        {
            // A tier without settings or without a name gives an empty middle part in the event
            // name.
            var tier = pool.BagTier.Settings?.GetNameFromValue(pool.BagTier.Id) ?? "";
            foreach (var result in _managers)
            {
                MirabonSDK.TrackEvent(string.Format(CultureInfo.InvariantCulture, "gacha:{0}:{1}", tier, result.managerId), null);
            }
        }
        // Appended only after the tracking loop, so the events cover the rolled managers and not
        // the ones granted directly.
        foreach (var reward in managerRewards)
        {
            _managers.Add(new GachaFragmentResult(reward.ManagerId, reward.CardCount, reward.TargetLevel));
        }
        // Shows the objects whose types include the pool's tier. Without a gacha reward or pool,
        // all of them are switched off.
        foreach (var entry in gachaTypeToGoes)
        {
            entry.go?.SetActive(_gachaReward?.Pool is { } p && entry.types.Any(t => t.Id == p.BagTier.Id));
        }

        SetAlpha(gachaCanvas, 0f);
        SetAlpha(openedCanvas, 0f);
        SetAlpha(otherRewardsCanvas, 0f);
        SetAlpha(recapCanvas, 0f);
        // This call also measures the built height on the first show, before a recap can shrink
        // the panel.
        SetPanelHeight(-1f);
        _otherRewardIndex = 0;
        _managerIndex = 0;
        if (gacha is not null)
        {
            gacha.AnchoredPosition = _startPosition;
        }
        // A reward that doesn't use the buffer is entered there with its amount negated: 50 units
        // add -50.
        foreach (var reward in inventory)
        {
            if (!reward.UseBuffer)
            {
                _inventoryModel.AddToBuffer(reward.ID.Id, -reward.GetAmount());
            }
        }
        // The first card is filled here because EnterManagers only punches it; NextManager fills
        // from index 1 on.
        if (_managers.Count > 0)
        {
            Fill(managerView, _managers[0]);
        }

        // Ends the wait of an earlier show first, so that two waits can't both set the bag step.
        _revealCts?.Cancel();
        _revealCts?.Dispose();
        _revealCts = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        WaitUntilOpen(_revealCts.Token).Forget("[GachaPopup] reveal");
    }

    /// <summary>
    /// The popup may be hidden before the wait or the opening has ended, so both are ended here
    /// before the gains are requested for the bundle read in ShowInternal.
    /// </summary>
    protected override void OnHideComplete()
    {
        base.OnHideComplete();
        _revealCts?.Cancel();
        ReleaseOpening();
        if (_rewards is not null)
        {
            _currencyGainModel.RequestCurrencyGain(_currencyGainModel.GetGainsFromRewards(_rewards, Vector3.UnitY, Vector3.Zero, 360f, null));
        }
    }

    protected override void OnTeardown()
    {
        // Must come before the sequences are dropped: a popup destroyed in mid-opening would
        // otherwise leave its click block in the UI model.
        ReleaseOpening();
        _revealSequence.Stop();
        _punchSequence.Stop();
        _revealCts?.Cancel();
        _revealCts?.Dispose();
        _revealCts = null;
        base.OnTeardown();
    }

    private async Task WaitUntilOpen(CancellationToken token)
    {
        await Frames.WaitUntil(() => State == PopupState.Open, token);
        // Checked again after the wait, so a cancelled show changes neither the step nor the bag
        // layer.
        if (token.IsCancellationRequested)
        {
            return;
        }
        CurrentStep = GachaStep.Bag;
        // The bag layer is what the player taps first; without an animator it simply shows.
        SetAlpha(gachaCanvas, 1f);
    }

    /// <summary>
    /// Blocks input, then builds one timeline: the shake starts at 0, and the drop and the fades
    /// start at 2.5. The drop lasts 1, so with a bag and the default fade of 0.3 the timeline ends
    /// at 3.5 and OnBagOpened runs.
    /// </summary>
    private void OpenBag()
    {
        _opening = true;
        _uiModel.BlockClick(null);
        Group.Interactable = false;
        gachaOpened.Invoke();
        // Filled before the sequence starts, so the layer already has its content when it fades
        // in.
        if (_otherRewards.Count > 0)
        {
            _otherRewardView?.SetData(_otherRewards[0]);
        }
        _revealSequence.Stop();
        var sequence = Sequence.Create();
        if (gacha is not null)
        {
            // The bag shakes while it opens, then drops away.
            sequence = sequence.Insert(0f, Tween.PunchScale(gacha, new Vector3(0.12f, 0.12f, 0f), 2.4f, 6f))
                .Insert(2.5f, Tween.AnchoredPosition(gacha, _startPosition - new Vector2(0f, 1000f), 1f, Ease.InBack));
        }
        if (gachaCanvas is not null)
        {
            sequence = sequence.Insert(2.5f, Tween.Alpha(gachaCanvas, 0f, _crossFadeDuration));
        }
        if (otherRewardsCanvas is not null && _otherRewards.Count > 0)
        {
            sequence = sequence.Insert(2.5f, Tween.Alpha(otherRewardsCanvas, 1f, _crossFadeDuration));
        }
        _revealSequence = sequence.OnComplete(OnBagOpened);
    }

    /// <summary>
    /// Does nothing unless an opening is running, so hiding and teardown can both call it and the
    /// block is released once. Stopping the sequence keeps OnBagOpened from releasing it again.
    /// </summary>
    private void ReleaseOpening()
    {
        if (_opening)
        {
            _revealSequence.Stop();
            _opening = false;
            Group.Interactable = true;
            _uiModel.UnblockClick();
        }
    }

    private void OnBagOpened()
    {
        _opening = false;
        Group.Interactable = true;
        _uiModel.UnblockClick();
        if (_otherRewards.Count > 0)
        {
            CurrentStep = GachaStep.OtherRewards;
            SetAlpha(openedCanvas, 0f);
            SetAlpha(otherRewardsCanvas, 1f);
            return;
        }
        EnterManagers();
    }

    /// <summary>
    /// Index 0 was shown by OpenBag, so the index moves first. With two rewards, the first tap
    /// shows index 1 and the second makes it 2, equal to the count, which leads on to the managers.
    /// </summary>
    private void NextOtherReward()
    {
        _otherRewardIndex++;
        if (_otherRewardIndex < _otherRewards.Count)
        {
            _otherRewardView?.SetData(_otherRewards[_otherRewardIndex]);
            return;
        }
        SetAlpha(otherRewardsCanvas, 0f);
        EnterManagers();
    }

    // The first card shows and punches as soon as the manager step starts; a bag without managers goes to the recap.
    private void EnterManagers()
    {
        if (_managers.Count == 0)
        {
            ShowRecap();
            return;
        }
        CurrentStep = GachaStep.ManagerReveal;
        SetAlpha(openedCanvas, 1f);
        Punch();
    }

    /// <summary>
    /// After the last card _managerIndex equals the number of managers, so during the recap it is
    /// no longer a valid index.
    /// </summary>
    private void NextManager()
    {
        _managerIndex++;
        if (_managerIndex >= _managers.Count)
        {
            ShowRecap();
            return;
        }
        Fill(managerView, _managers[_managerIndex]);
        Punch();
    }

    /// <summary>
    /// Restarts the animation from scale 1, so a quick tap doesn't inherit a half-played one. With
    /// the defaults it takes 0.25 + 6 × 2 × 0.12 = 1.69 and ends at 1; with a punch count of 0 the
    /// card would stay at _scaleUpTarget.
    /// </summary>
    private void Punch()
    {
        if (managerView is null)
        {
            return;
        }
        var t = managerView.Transform;
        t.LocalScale = Vector3.One;
        _punchSequence.Stop();
        var sequence = Sequence.Create().Chain(Tween.LocalScale(t, _scaleUpTarget, _scaleUpDuration, _scaleUpEase));
        foreach (var peak in PunchPeaks(_punchScale, _punchCount))
        {
            sequence = sequence.Chain(Tween.LocalScale(t, peak, _punchHalfDuration, _punchInEase))
                .Chain(Tween.LocalScale(t, 1f, _punchHalfDuration, _punchOutEase));
        }
        _punchSequence = sequence;
    }

    /// <summary>The peak scale of each punch: each keeps 60 % of the one before above 1.</summary>
    public static IEnumerable<float> PunchPeaks(float first, int count)
    {
        // A first peak of 1.15 is followed by 1.09, 1.054 and 1.0324. A count of 0 yields nothing.
        var s = first;
        for (var i = 0; i < count; i++)
        {
            yield return s;
            s = ((s - 1f) * 0.6f) + 1f;
        }
    }

    private void ShowRecap()
    {
        CurrentStep = GachaStep.Recap;
        // The cards are built before the fade starts, so the grid is complete when it appears.
        BuildRecap();
        if (openedCanvas is not null)
        {
            Tween.Alpha(openedCanvas, 0f, _crossFadeDuration);
        }
        if (recapCanvas is not null)
        {
            Tween.Alpha(recapCanvas, 1f, _crossFadeDuration);
        }
    }

    private void BuildRecap()
    {
        RecapCards.Clear();
        if (recapContent is null || recapCardTemplate is null)
        {
            return;
        }
        // Removes the cards of an earlier bundle, which would otherwise stay under the new ones.
        ViewChildren.Clear(recapContent);
        var look = ManagerLook.Current;
        // One to three columns. The lower bound of 1 keeps the divisions below from dividing by
        // zero when there are no managers.
        var columns = Math.Min(3, Math.Max(1, _managers.Count));
        var scale = _managers.Count > 6 ? recapScale : 1f;
        for (var i = 0; i < _managers.Count; i++)
        {
            var card = recapCardTemplate(recapContent);
            var rect = (RectTransform)card.Transform;
            // Anchor and pivot sit at the top centre, so x is measured from the middle and rows go
            // down with negative y.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.LocalScale = new Vector3(scale, scale, 1f);
            var column = i % columns;
            // The local scale shrinks a card but not its position, so the distance between cards
            // is scaled here too.
            var step = (look.cardWidth + look.spacing) * scale;
            // Three columns stand at -1, 0 and 1 steps, two at -0.5 and 0.5. Integer division
            // gives the row: with three columns, card 4 is in row 1, column 1. A short last row
            // fills from the left.
            rect.AnchoredPosition = new Vector2((column - ((columns - 1) / 2f)) * step, -(i / columns) * (look.cardHeight + look.spacing) * scale);
            Fill(card, _managers[i]);
            RecapCards.Add(card);
        }
        // The panel ends under the last row of cards, so the recap shows no empty stretch down to its hint.
        if (recapChromeHeight > 0f && _managers.Count > 0)
        {
            // Rounds up: 7 cards in 3 columns give (7 + 2) / 3 = 3 rows, with 2 gaps between them.
            var rows = (_managers.Count + columns - 1) / columns;
            SetPanelHeight(recapChromeHeight + (((rows * look.cardHeight) + ((rows - 1) * look.spacing)) * scale));
        }
    }

    // A negative height puts back the height the panel was built with (the bag and the card won need it).
    private void SetPanelHeight(float height)
    {
        if (ContentContainer is not RectTransform panel)
        {
            return;
        }
        // Measured once only, since later calls may find the panel already shrunk by a recap.
        if (_builtHeight < 0f)
        {
            _builtHeight = panel.SizeDelta.Y;
        }
        // The built height is also the upper limit: a recap can shrink the panel but not grow it.
        // Built at 900, a request for 1100 gives 900.
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, height < 0f ? _builtHeight : Math.Min(height, _builtHeight));
    }

    /// <summary>
    /// Looks up the manager's row and sets up the card. With a negative id, no settings or no row,
    /// it returns and leaves the card as it was.
    /// </summary>
    private void Fill(ManagerUIView? card, GachaFragmentResult result)
    {
        var settings = _managerModel.Settings;
        if (card is null || result.managerId < 0 || settings?.ManagerKpi is not { } kpi || !kpi.TryGet(result.managerId, out var row))
        {
            return;
        }
        // Stays null unless the view settings exist and the row names at least one generator type.
        List<GeneratorViewConfig>? generators = null;
        if (_simulationModel.Settings?.GetData<GeneratorViewSettings>() is { } views && row.generatorType is { Count: > 0 } types)
        {
            generators = [.. types.Select(views.GetGeneratorData)];
        }
        var id = result.managerId;
        // The roster entry and progression flags are read at this moment, while the card count
        // comes from the result, so the card shows what this bundle gave. The first flag is true
        // if the manager can level up or cross a palier.
        card.Setup(_managerModel.Roster?.GetManager(id), row, settings, _progression.CanLevelUp(id) || _progression.CanCrossPalier(id),
            _progression.IsAutomationUnlocked(id), generators, false, result.fragmentCount, false);
    }

    /// <summary>
    /// Sets the layer at once, unlike the tweened fades, and accepts a missing layer.
    /// </summary>
    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null)
        {
            group.Alpha = alpha;
        }
    }
}
