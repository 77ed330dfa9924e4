/*
 * Animates currency gains and credits them to the inventory's display buffer. The model's event
 * starts Play, which walks the batch and launches PlayOne for each currency that has an animation
 * entry; PlayOne splits the amount over several icons, and Fly carries each one to the counter and
 * pays its share. Currencies or gains that do not fly are paid in one sum instead. PlayOne pays
 * the remainder after its last icon, reports the gain as finished and eases the counter back to
 * normal size.
 */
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
/// screen's height, so icons cross the screen in the same time at any window size.
/// </remarks>
public sealed class ShowCurrencyGain : InjectableBehaviour
{
    /// <summary>Screen units per screen height in which the flight speeds are authored.</summary>
    public const float UnitsPerScreenHeight = 10f;

    [Inject] private CurrencyGainModel _currencyGainModel = null!;
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;

    /// <summary>
    /// The latest shrink-back tween of each landing target, kept so that a newer gain on the same
    /// counter can replace it and destruction can stop it.
    /// </summary>
    private readonly Dictionary<Transform, Tween> _deflationTweens = [];

    /// <summary>One entry per currency that flies; first equal currency wins.</summary>
    public CurrencyAnimInfo[] currencyAnimInfo = [];

    /// <summary>Raised once per animated gain.</summary>
    public readonly UiEvent onCurrencySpawn = new();

    /// <summary>Raised each time an icon lands.</summary>
    public readonly UiEvent onCurrencyHit = new();

    /// <summary>Side of a flying icon, in screen pixels at the reference height.</summary>
    public float iconSize = 72f;

    /// <summary>
    /// A screen 1920 pixels high gives 192 pixels per unit; the floor of 1 keeps the result above
    /// zero when the height is 0.
    /// </summary>
    private static float PixelsPerUnit => Math.Max(1, Screen.Height) / UnitsPerScreenHeight;

    // On wake rather than on the first frame: a gain requested in the frame the UI scene loads must fly too.
    protected override void OnCreated()
    {
        base.OnCreated();
        _currencyGainModel.CurrencyGainedStarted += OnGainStarted;
    }

    protected override void OnDestroy()
    {
        // The model's event would otherwise keep calling this component after its destruction.
        _currencyGainModel.CurrencyGainedStarted -= OnGainStarted;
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
                // Waiting inside the loop makes delays add up: two gains with a delay of 0.5 each
                // start at 0.5 and 1. The flights themselves are not awaited, so they may overlap.
                await Frames.Delay(gain.delay);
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
            // Without animation settings there is nothing to fly, but the amount still has to
            // reach the buffer.
            Pay(gain.gain.resource, gain.gain.amount);
            return;
        }

        (int count, BigNumber perHit, float punch) = settings.GetClampedCurrencyGain(gain.gain.amount);
        // What the equal shares leave over: if 100 is split into 7 icons of 14, they pay 98 and
        // the remaining 2 follow after the last landing.
        BigNumber rest = gain.gain.amount - (perHit * count);
        onCurrencySpawn.Invoke();
        entry.OnSpawn.Invoke();
        if (!gain.hideAmount && entry.Container is { } container)
        {
            ShowAmount(container, gain.worldPosition, info.FormatAmount(gain.gain.amount, false));
        }

        // Checked only after the spawn events and the amount label, so such a gain is still
        // announced and just its icons are left out.
        if (gain.hideCurrencies)
        {
            Pay(gain.gain.resource, gain.gain.amount);
            return;
        }

        // Resolved once, so all icons of this gain head for the same counter even if another one
        // registers meanwhile.
        Transform? target = LandingTarget(gain, entry);
        var flights = new Task[count];
        for (int i = 0; i < count; i++)
        {
            flights[i] = Fly(gain, entry, settings, target, perHit, punch);
        }

        await Task.WhenAll(flights);
        Pay(gain.gain.resource, rest);
        _currencyGainModel.Finish(gain);
        // The counter may have been destroyed during the flights.
        if (IsAlive(target))
        {
            if (_deflationTweens.TryGetValue(target!, out Tween running))
            {
                running.Stop();
            }

            // Needed because overlapping punches can leave the counter enlarged: an icon landing
            // while another's punch has it at 1.2 takes 1.2 as its resting scale and returns to
            // that. The older tween is stopped first so that two do not fight over the scale.
            _deflationTweens[target!] = Tween.LocalScale(target!, Vector3.One, settings.DeflationDuration, settings.DeflationEase).SetDelay(0.5f);
        }
    }

    /// <summary>
    /// The gain's own target wins, then the counter registered for the currency, then the entry's
    /// default; the result can still be null.
    /// </summary>
    private Transform? LandingTarget(CurrencyGainData gain, CurrencyAnimInfo entry) =>
        gain.target ?? _currencyGainModel.GetTarget(gain.gain.resource) ?? entry.DefaultEndPosition;

    private async Task Fly(CurrencyGainData gain, CurrencyAnimInfo entry, RewardAnimSettings settings, Transform? target, BigNumber perHit, float punch)
    {
        Transform parent = entry.Container ?? Transform;
        Image icon = UiKit.Icon("Flying " + entry.Icon, parent, entry.Icon);
        // Scales with the window: 72 at a height of 1920, 36 at 960. Dividing by the parent's
        // scale afterwards keeps that size on screen inside a scaled canvas.
        float side = iconSize * Math.Max(1, Screen.Height) / 1920f;
        ((RectTransform)icon.Transform).SizeDelta = new Vector2(side, side) / Math.Max(1e-3f, ParentScale(parent));
        // A start position at the origin counts as not given and falls back to the entry's
        // default, if it has one.
        Vector3 start = gain.startPosition.LengthSquared() < 1e-10f && entry.DefaultStartPosition is { } fallback
            ? fallback.Position
            : gain.startPosition;
        icon.Transform.Position = start;
        icon.Transform.LocalScale = Vector3.Zero;

        Vector3 direction = gain.startDirection;
        if (direction.LengthSquared() < 1e-10f)
        {
            // With no direction given, the icon bursts towards the middle of the screen, flattened
            // to the screen plane.
            direction = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f) - start;
            direction.Z = 0f;
        }

        if (direction.Length() < 0.01f)
        {
            // A start at the very centre leaves no direction to look along, so up is used.
            direction = Vector3.UnitY;
        }

        float spread = gain.directionRandomizedAngle ?? settings.RandomizedDirectionAngle;
        // Centres the random turn on the direction: a spread of 60 degrees gives -30 to 30,
        // converted to radians.
        float angle = ((float)settings.RandomSource.NextDouble() - 0.5f) * spread * MathF.PI / 180f;
        FollowTarget follow = icon.SceneObject.AddComponent<FollowTarget>(f =>
        {
            f.up = Vector3.UnitZ;
            f.direction = Motion.LookRotation(direction, Vector3.UnitZ) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            f.Data = InScreenUnits(settings.ExplosionFollowData);
            f.distanceThreshold *= PixelsPerUnit;
            f.target = target;
            // With no target at all, the icon homes on its own starting point.
            f.targetPosition = target?.Position ?? start;
        });
        _ = Tween.LocalScale(icon.Transform, Vector3.One, settings.ScaleDuration, settings.ScaleEase);
        // Second phase: the burst settings apply until the explosion time is over, then the homing
        // settings take their place on the same component.
        _ = Tween.Delay(follow, settings.ExplosionDuration, f => f.Data = InScreenUnits(settings.MoveFollowData));
        await follow.StartTask();
        onCurrencyHit.Invoke();
        // Once the counter has reached its maximum scale, further landings skip the punch, which
        // keeps a dense stream of icons from inflating it without limit.
        if (IsAlive(target) && target!.LocalScale.X < settings.MaxScale)
        {
            Vector3 s = target.LocalScale;
            float half = settings.PunchScaleDuration * 0.5f;
            await Tween.LocalScale(target, s + (Vector3.One * (settings.PunchScale * punch)), half, Ease.OutQuad);
            await Tween.LocalScale(target, s, half, Ease.InQuad);
        }

        // Runs after the punch has ended, and also when the target is gone, so the icon's share is
        // credited either way.
        Pay(gain.gain.resource, perHit);
        if (IsAlive(icon))
        {
            // Hidden at once, while the object itself is destroyed a second later.
            icon.Enabled = false;
            SceneObject.Destroy(icon.SceneObject, 1f);
        }
    }

    /// <summary>
    /// Converts an authored speed to pixels: 5 units become 960 at a screen height of 1920.
    /// </summary>
    private static FollowTargetData InScreenUnits(FollowTargetData data)
    {
        data.translationSpeed *= PixelsPerUnit;
        return data;
    }

    private static float ParentScale(Transform parent) => parent.LossyScale.X;

    private static void ShowAmount(Transform container, Vector3 position, string amount)
    {
        Text label = UiKit.Label("Amount", container, TextRole.Heading, "+" + amount, UiThemeService.Current.palette.text, bold: true);
        label.Alignment = TextAnchor.MiddleCenter;
        // Keeps a long amount on one line even when it is wider than the 400-unit box.
        label.Wrap = false;
        ((RectTransform)label.Transform).SizeDelta = new Vector2(400f, 80f);
        // Set in world space after parenting, so the container's own position does not shift the
        // label.
        label.Transform.Position = position;
        label.SceneObject.AddComponent<AmountFeedback>(f => f.text = label);
    }
}
