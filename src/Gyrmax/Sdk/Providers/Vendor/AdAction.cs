namespace Quorlin.Mirabon.Vendor;

/// <summary>What happened to an ad, as the game-analytics SDK records it.</summary>
public enum AdAction
{
    Loaded = 0,
    Show = 1,
    FailedShow = 2,
    RewardReceived = 3,
}
