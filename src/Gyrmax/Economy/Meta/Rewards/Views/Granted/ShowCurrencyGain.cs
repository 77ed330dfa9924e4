using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Plays every requested currency gain: icons burst from the gain's start, home in on the currency's HUD counter,
/// punch it as they land and pay the amount, icon by icon, into the inventory's display buffer.
/// </summary>
/// <remarks>
/// Flights run in the UI's world space (screen pixels); the authored speeds are per screen unit, a tenth of the
/// screen's height, so icons cross the screen in the same time at any window size. Gains of one currency from one
/// place that come faster than a flight can be followed (a time skip collects a generator every frame) fly together:
/// the first at once, the rest as one flight per <see cref="MergeSeconds"/>, so a few bills cross the screen, not
/// hundreds, and their amounts stay readable.
/// </remarks>
public sealed class ShowCurrencyGain : InjectableBehaviour
{
    /// <summary>Screen units per screen height in which the flight speeds are authored.</summary>
    public const float UnitsPerScreenHeight = 10f;

    [Inject] private CurrencyGainModel _currencyGainModel = null!;
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;

    /// <summary>How long gains of one currency from one place are gathered into one flight.</summary>
    public const float MergeSeconds = 0.4f;

    private readonly Dictionary<Transform, Tween> _deflationTweens = [];
    private readonly Dictionary<(int Currency, int X, int Y, bool FromBoard), MergedGain> _merging = [];

    /// <summary>One entry per currency that flies; first equal currency wins.</summary>
    public CurrencyAnimInfo[] currencyAnimInfo = [];

    /// <summary>Raised once per animated gain.</summary>
    public readonly UiEvent onCurrencySpawn = new();

    /// <summary>Raised each time an icon lands.</summary>
    public readonly UiEvent onCurrencyHit = new();

    /// <summary>Where the gains made on the board are drawn (under the popups, hidden off the board's screen); the currency's own container when unset.</summary>
    public Transform? boardContainer;

    /// <summary>Side of a flying icon, in screen pixels at the reference height.</summary>
    public float iconSize = 72f;

    private static float PixelsPerUnit => Math.Max(1, Screen.Height) / UnitsPerScreenHeight;

    // On wake rather than on the first frame: a gain requested in the frame the UI scene loads must fly too.
    protected override void OnCreated()
    {
        base.OnCreated();
        _currencyGainModel.CurrencyGainedStarted += OnGainStarted;
    }

    protected override void OnDestroy()
    {
        _currencyGainModel.CurrencyGainedStarted -= OnGainStarted;
        // What was gathered and not flown yet is paid, so the counters end equal to the inventory.
        foreach (MergedGain open in _merging.Values)
        {
            Pay(open.Last.gain.resource, open.Amount);
        }

        _merging.Clear();
        foreach (Tween tween in _deflationTweens.Values)
        {
            tween.Stop();
        }
    }

    private void OnGainStarted(CurrencyGainData[] gains) => Play(gains).Forget("[ShowCurrencyGain] gain");

    private async Task Play(CurrencyGainData[] gains)
    {
        foreach (CurrencyGainData gain in gains)
        {
            if (gain.delay > 0f)
            {
                await Frames.Delay(gain.delay);
            }
            else if (gain.target is null && TryMerge(gain))
            {
                continue;
            }

            if (Find(gain.gain.resource) is { } entry)
            {
                PlayOne(gain, entry).Forget("[ShowCurrencyGain] flight");
            }
            else
            {
                Pay(gain.gain.resource, gain.gain.amount);
            }
        }
    }

    // A gain joins the open gathering of its currency and place; the first one opens it and flies at once.
    private bool TryMerge(CurrencyGainData gain)
    {
        // A board gain flies in the board's own layer, so it never joins a gain of the UI's from the same spot.
        (int, int, int, bool) key = (gain.gain.resource.Id, (int)MathF.Round(gain.startPosition.X / 8f), (int)MathF.Round(gain.startPosition.Y / 8f), gain.fromBoard);
        if (_merging.TryGetValue(key, out MergedGain? open))
        {
            open.Amount += gain.gain.amount;
            open.ShowAmount |= !gain.hideAmount;
            open.Last = gain;
            return true;
        }

        _merging[key] = new MergedGain { Last = gain };
        FlyGathered(key).Forget("[ShowCurrencyGain] gathered gains");
        return false;
    }

    // Each period flies what was gathered in it; a period with nothing gathered closes the gathering.
    private async Task FlyGathered((int, int, int, bool) key)
    {
        while (true)
        {
            await Frames.Delay(MergeSeconds);
            if (!IsAlive(this) || !_merging.TryGetValue(key, out MergedGain? open))
            {
                return;
            }

            if (open.Amount.IsZero)
            {
                _merging.Remove(key);
                return;
            }

            CurrencyGainData gathered = open.Last;
            gathered.gain = new ResourceAmountPair(gathered.gain.resource, open.Amount);
            gathered.hideAmount = !open.ShowAmount;
            open.Amount = BigNumber.Zero;
            open.ShowAmount = false;
            if (Find(gathered.gain.resource) is { } entry)
            {
                PlayOne(gathered, entry).Forget("[ShowCurrencyGain] flight");
            }
            else
            {
                Pay(gathered.gain.resource, gathered.gain.amount);
            }
        }
    }

    private CurrencyAnimInfo? Find(DynamicEnum currency)
    {
        foreach (CurrencyAnimInfo entry in currencyAnimInfo)
        {
            if (entry.Currency.Id == currency.Id)
            {
                return entry;
            }
        }

        return null;
    }

    private void Pay(DynamicEnum currency, BigNumber amount) => _inventoryModel.AddToBuffer(currency.Id, amount);

    private async Task PlayOne(CurrencyGainData gain, CurrencyAnimInfo entry)
    {
        RewardInfo info = _metaSettingsModel.Settings.Get<InventoryViewSettings>().GetItemInfo(gain.gain.resource.Id).info;
        if (info.animSettings is not { } settings)
        {
            Pay(gain.gain.resource, gain.gain.amount);
            return;
        }

        (int count, BigNumber perHit, float punch) = settings.GetClampedCurrencyGain(gain.gain.amount);
        BigNumber rest = gain.gain.amount - (perHit * count);
        onCurrencySpawn.Invoke();
        entry.OnSpawn.Invoke();
        Transform container = ContainerOf(gain, entry);
        // The gains made from rewards name no place for the amount: it shows where the icons burst from, not in the
        // screen's corner (the UI's world origin).
        Vector3 amountAt = IsUnset(gain.worldPosition) ? StartOf(gain, entry) : gain.worldPosition;
        if (settings.UniquePrefab is { } unique)
        {
            unique(container).Transform.Position = amountAt;
        }

        if (!gain.hideAmount)
        {
            ShowAmount(settings, container, amountAt, info.FormatAmount(gain.gain.amount, false));
        }

        if (gain.hideCurrencies)
        {
            Pay(gain.gain.resource, gain.gain.amount);
            return;
        }

        Transform? target = LandingTarget(gain, entry);
        var flights = new Task[count];
        for (int i = 0; i < count; i++)
        {
            flights[i] = Fly(gain, entry, settings, target, perHit, punch);
        }

        await Task.WhenAll(flights);
        Pay(gain.gain.resource, rest);
        _currencyGainModel.Finish(gain);
        if (IsAlive(target))
        {
            if (_deflationTweens.TryGetValue(target!, out Tween running))
            {
                running.Stop();
            }

            _deflationTweens[target!] = Tween.LocalScale(target!, Vector3.One, settings.DeflationDuration, settings.DeflationEase).SetDelay(0.5f);
        }
    }

    private Transform ContainerOf(CurrencyGainData gain, CurrencyAnimInfo entry) =>
        (gain.fromBoard ? boardContainer : null) ?? entry.Container ?? Transform;

    private static bool IsUnset(Vector3 position) => position.LengthSquared() < 1e-10f;

    // A gain with no start of its own bursts from the currency's default start (the middle of the screen).
    private static Vector3 StartOf(CurrencyGainData gain, CurrencyAnimInfo entry) =>
        IsUnset(gain.startPosition) && entry.DefaultStartPosition is { } fallback ? fallback.Position : gain.startPosition;

    private Transform? LandingTarget(CurrencyGainData gain, CurrencyAnimInfo entry) =>
        gain.target ?? _currencyGainModel.GetTarget(gain.gain.resource) ?? entry.DefaultEndPosition;

    private async Task Fly(CurrencyGainData gain, CurrencyAnimInfo entry, RewardAnimSettings settings, Transform? target, BigNumber perHit, float punch)
    {
        Transform parent = ContainerOf(gain, entry);
        SceneObject icon = settings.Prefab is { } make ? make(parent, entry.Icon) : DrawIcon(parent, entry.Icon);
        Vector3 start = StartOf(gain, entry);
        icon.Transform.Position = start;
        icon.Transform.LocalScale = Vector3.Zero;

        Vector3 direction = gain.startDirection;
        if (direction.LengthSquared() < 1e-10f)
        {
            direction = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f) - start;
            direction.Z = 0f;
        }

        if (direction.Length() < 0.01f)
        {
            direction = Vector3.UnitY;
        }

        float spread = gain.directionRandomizedAngle ?? settings.RandomizedDirectionAngle;
        float angle = ((float)settings.RandomSource.NextDouble() - 0.5f) * spread * MathF.PI / 180f;
        FollowTarget follow = icon.AddComponent<FollowTarget>(f =>
        {
            f.up = Vector3.UnitZ;
            f.direction = Motion.LookRotation(direction, Vector3.UnitZ) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            f.Data = InScreenUnits(settings.ExplosionFollowData);
            f.distanceThreshold *= PixelsPerUnit;
            f.target = target;
            f.targetPosition = target?.Position ?? start;
        });
        GrowIn(icon.Transform, settings).Forget("[ShowCurrencyGain] icon scale");
        HomeInAfterBurst(follow, settings).Forget("[ShowCurrencyGain] icon homing");
        await follow.StartTask();
        onCurrencyHit.Invoke();
        if (IsAlive(target) && target!.LocalScale.X < settings.MaxScale)
        {
            Vector3 s = target.LocalScale;
            float half = settings.PunchScaleDuration * 0.5f;
            await Tween.LocalScale(target, s + (Vector3.One * (settings.PunchScale * punch)), half, Ease.OutQuad);
            await Tween.LocalScale(target, s, half, Ease.InQuad);
        }

        Pay(gain.gain.resource, perHit);
        if (SceneObject.IsAlive(icon))
        {
            icon.SetActive(false);
            SceneObject.Destroy(icon, 1f);
        }
    }

    // The currency's procedural icon, sized to the screen, when no icon template is authored.
    private SceneObject DrawIcon(Transform parent, string name)
    {
        Image icon = UiKit.Icon("Flying " + name, parent, name);
        float side = iconSize * Math.Max(1, Screen.Height) / 1920f;
        ((RectTransform)icon.Transform).SizeDelta = new Vector2(side, side) / Math.Max(1e-3f, ParentScale(parent));
        return icon.SceneObject;
    }

    // A level change stops every tween under its curtain while icons may be in the air: the icon still ends at its
    // full size, and its switch to homing is a plain wait, so no icon is left frozen or flying past its counter.
    private static async Task GrowIn(Transform icon, RewardAnimSettings settings)
    {
        await Tween.LocalScale(icon, Vector3.One, settings.ScaleDuration, settings.ScaleEase);
        if (IsAlive(icon))
        {
            icon.LocalScale = Vector3.One;
        }
    }

    private static async Task HomeInAfterBurst(FollowTarget follow, RewardAnimSettings settings)
    {
        await Frames.Delay(settings.ExplosionDuration);
        if (IsAlive(follow))
        {
            follow.Data = InScreenUnits(settings.MoveFollowData);
        }
    }

    private static FollowTargetData InScreenUnits(FollowTargetData data)
    {
        data.translationSpeed *= PixelsPerUnit;
        return data;
    }

    private static float ParentScale(Transform parent) => parent.LossyScale.X;

    // The authored amount template when there is one, else a bold label drawn here.
    private static void ShowAmount(RewardAnimSettings settings, Transform container, Vector3 position, string amount)
    {
        if (settings.AmountPrefab is { } make)
        {
            SceneObject made = make(container);
            made.Transform.Position = position;
            made.GetComponent<AmountFeedback>()?.Initialize("+" + amount);
            return;
        }

        Text label = UiKit.Label("Amount", container, TextRole.Heading, "+" + amount, UiThemeService.Current.palette.text, bold: true);
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = false;
        ((RectTransform)label.Transform).SizeDelta = new Vector2(400f, 80f);
        label.Transform.Position = position;
        label.SceneObject.AddComponent<AmountFeedback>(f => f.text = label);
    }

    private sealed class MergedGain
    {
        public BigNumber Amount = BigNumber.Zero;
        public bool ShowAmount;
        public CurrencyGainData Last;
    }
}
