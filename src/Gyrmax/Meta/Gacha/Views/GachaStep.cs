namespace Quorlin.Gyrmax;

/// <summary>The steps of the gacha reveal.</summary>
public enum GachaStep
{
    Bag = 0,
    OtherRewards = 1,
    ManagerReveal = 2,
    Recap = 3,
}
