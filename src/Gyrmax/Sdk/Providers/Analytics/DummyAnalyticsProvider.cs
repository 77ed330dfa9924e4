/*
 * Turns analytics operations into readable log lines without any analytics SDK, so it needs no
 * start-up work. Fixed texts are joined directly, while lines with several values go through
 * Write, which formats them in the invariant culture. Ad revenue and user ids are left out of the
 * log.
 */
using Gyrmax.Engine;
using System.Globalization;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Analytics;

/// <summary>Writes every analytics call to the engine log at info level.</summary>
[ContentType]
public sealed class DummyAnalyticsProvider : AAnalyticsProvider
{
    public override Task Initialize() => Task.CompletedTask;

    /// <summary>
    /// Logs the name only and drops the parameters. The name is joined on rather than used as a
    /// format string, so braces in it do no harm.
    /// </summary>
    public override void TrackEvent(string eventName, IDictionary<string, object?>? parameters) =>
        Log.Info("[Analytics] " + eventName);

    public override void TrackAdRevenue(MirabonImpressionData data)
    {
    }

    public override void SetUserId(string userId)
    {
    }

    public override void SetUserSegment(string segment) => Log.Info("[Analytics] user_segment:" + segment);

    /// <summary>
    /// Pads both numbers to three digits: world 2, level 15 and playtime 12.5 give
    /// "progression:world_002:level_015 playtime=12.5".
    /// </summary>
    public override void TrackLevel(int worldId, int level, float playtime) =>
        Write("[Analytics] progression:world_{0:D3}:level_{1:D3} playtime={2}", worldId, level, playtime);

    public override void TrackProgressionEvent(string progression01, string progression02, float playtime) =>
        Write("[Analytics] progression:{0}:{1} playtime={2}", progression01, progression02, playtime);

    public override void TrackNotificationConsent(bool granted, float playtime) =>
        Write("[Analytics] notification:consent:{0} playtime={1}", granted ? "yes" : "no", playtime);

    /// <summary>
    /// The ad type is written by its name, so a banner at placement "menu" gives
    /// "ad:loaded:Banner:menu".
    /// </summary>
    public override void TrackAdLoaded(MirabonAdType adType, string placement) =>
        Write("[Analytics] ad:loaded:{0}:{1}", adType, placement);

    public override void TrackAdShow(MirabonAdType adType, string placement) =>
        Write("[Analytics] ad:show:{0}:{1}", adType, placement);

    public override void TrackAdFailedShow(MirabonAdType adType, string placement) =>
        Write("[Analytics] ad:failed_show:{0}:{1}", adType, placement);

    public override void TrackAdRewardReceived(string placement) => Log.Info("[Analytics] ad:reward_received:" + placement);

    /// <summary>
    /// One call yields a progression part and a design part, so worldId and missionTypeSlot are
    /// passed twice. World 2, level 5, mission index 7, slot "a" and playtime 30 give
    /// "progression:world_2:level_5:a | design:world_2:idx_7:a playtime=30". The numbers are not
    /// padded, and missionCategory and slotIndex are not logged.
    /// </summary>
    public override void TrackMissionCompleted(int worldId, int level, int missionIndex, string missionTypeSlot, float playtime, string missionCategory, int slotIndex) =>
        Write(
            "[Analytics] progression:world_{0}:level_{1}:{2} | design:world_{3}:idx_{4}:{5} playtime={6}",
            worldId, level, missionTypeSlot, worldId, missionIndex, missionTypeSlot, playtime);

    /// <summary>
    /// Generator "3" at step 4 in world 1 gives "world_1:generator_3:step_4".
    /// </summary>
    public override void TrackGeneratorStep(int worldId, string generatorIndex, int stepNumber, float playtime) =>
        Write("[Analytics] world_{0}:generator_{1}:step_{2} playtime={3}", worldId, generatorIndex, stepNumber, playtime);

    public override void TrackNotificationMessage(string key, float playtime) =>
        Write("[Analytics] notification:{0} playtime={1}", key, playtime);

    public override void TrackTutorialStep(string stepId, string substep, float playtime) =>
        Write("[Analytics] TUTORIAL:{0}:{1} playtime={2}", stepId, substep, playtime);

    public override void TrackResourceSource(string currency, string itemType, string itemId, float amount) =>
        Write("[Analytics] resource:source:{0}:{1}:{2} amount={3}", currency, itemType, itemId, amount);

    public override void TrackResourceSink(string currency, string itemType, string itemId, float amount) =>
        Write("[Analytics] resource:sink:{0}:{1}:{2} amount={3}", currency, itemType, itemId, amount);

    public override void TrackBusinessEvent(string currency, int amountCents, string itemType, string itemId, string cartType) =>
        Write("[Analytics] business:{0}:{1}:{2}:{3}:{4}", currency, amountCents, itemType, itemId, cartType);

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every device. A null argument
    /// prints as empty text, but a format with more placeholders than arguments throws.
    /// </summary>
    private static void Write(string format, params object?[] args) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, format, args));
}
