/*
 * Gives a repeated hint that gifts cannot land. CanPresent lets a frame through only when a gift
 * is pending, no gift position is found and the pulse time has come; BeginFrame then sets the next
 * pulse, and PresentCell knocks on each occupied gift tile and shakes what stands on it.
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
    /// The first pulse waits five intervals from the start, 6 seconds at the default 1.2.
    /// </summary>
    protected override void Start() => _nextPulseTime = GameTime.Time + (PulseInterval * 5f);

    // Only a pulse frame walks the cells.
    protected override bool CanPresent() =>
        _giftService.HasPendingGift && !_levelService.TryFindGiftPosition(out _) && GameTime.Time >= _nextPulseTime;

    protected override bool BeginFrame(LevelView levelView, LevelData data)
    {
        // Counted from now, not from the missed time, so a long unblocked stretch is followed by
        // one pulse and not a burst.
        _nextPulseTime = GameTime.Time + PulseInterval;
        return true;
    }

    protected override void PresentCell(LevelView levelView, LevelData data, int index)
    {
        if (data.floor[index].type != FloorType.Gift || data.top[index].type == TopType.None)
        {
            return;
        }

        Vector2Int position = data.PositionOf(index);
        if (levelView.TryGetView(position, out GiftFloorView? gift))
        {
            gift!.PlayBlockedAttempt();
        }

        // An object already being tweened is left alone, so the shake does not compete with that
        // motion for its transform.
        if (levelView.TryGetView(position, out CellObjectView? top) && top is not null && !Tween.IsTweening(top.Transform))
        {
            CellViewMotion.Shake(top.Transform, ShakeStrength, ShakeDuration);
        }
    }
}
