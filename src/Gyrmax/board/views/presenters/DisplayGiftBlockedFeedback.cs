/*
 * Runs a repeating timer that, while a gift is pending and no position can be found for it, plays
 * a blocked knock on each occupied gift tile and shakes the object standing on it.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>While a gift waits for a free tile, knocks on the occupied gift tiles every pulse interval.</summary>
public sealed class DisplayGiftBlockedFeedback : BoardPresenter
{
    [Inject] private LevelService _levelService = null!;
    [Inject] private GiftService _giftService = null!;
    private double _nextPulseTime;

    public float PulseInterval { get; set; } = 1.2f;

    public float ShakeStrength { get; set; } = 0.15f;

    public float ShakeDuration { get; set; } = 0.3f;

    /// <summary>
    /// The first pulse waits five intervals, 6 with the default 1.2; later ones wait a single
    /// interval.
    /// </summary>
    protected override void Start() => _nextPulseTime = GameTime.Time + (PulseInterval * 5f);

    protected override void Update()
    {
        // The timer isn't moved while nothing is blocked, so once it has run out, a newly blocked
        // gift pulses straight away.
        if (!_giftService.HasPendingGift || _levelService.TryFindGiftPosition(out _) || GameTime.Time < _nextPulseTime)
        {
            return;
        }

        // Counted from now, so a long frame causes one pulse, not several to catch up.
        _nextPulseTime = GameTime.Time + PulseInterval;
        LevelView? levelView = LevelView;
        if (levelView is null)
        {
            return;
        }

        LevelData data = LevelModel.Data;
        for (int i = 0; i < data.Count; i++)
        {
            if (data.floor[i].type != FloorType.Gift || data.top[i].type == TopType.None)
            {
                continue;
            }

            Vector2Int position = data.PositionOf(i);
            if (levelView.TryGetView(position, out GiftFloorView? gift))
            {
                gift!.PlayBlockedAttempt();
            }

            // An object already being tweened is skipped, so the shake doesn't mix with a running
            // motion.
            if (levelView.TryGetView(position, out CellObjectView? top) && top is not null && !Tween.IsTweening(top.Transform))
            {
                CellViewMotion.Shake(top.Transform, ShakeStrength, ShakeDuration);
            }
        }
    }
}
