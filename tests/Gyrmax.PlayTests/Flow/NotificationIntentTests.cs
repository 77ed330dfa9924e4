/*
 * Starts the game flow with a notification's JSON intent, or none, and checks which screen and
 * popup are open afterwards. Launch runs the flow's start to completion plus three frames, and
 * each test disposes the game it returns.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Flow;

public sealed class NotificationIntentTests
{
    private static FlowGame Launch(string? intent)
    {
        var game = new FlowGame(intent);
        FlowGame.Get<UIModel>().BlockClick(GameFlowService.StartUpClickBlock, []);
        game.Harness.Await(FlowGame.Flow.StartGame());
        game.Harness.RunFrames(3);
        return game;
    }

    [Fact]
    public void Intent_WithKnownScreenAndPopup_OpensBoth()
    {
        using FlowGame game = Launch("{\"type\":0,\"screen\":1,\"popup\":6}");
        Assert.Equal(1, FlowGame.Get<UIModel>().PrimaryScreen);
        Assert.True(FlowGame.Get<PopupModel>().IsPopupOpened(6));
    }

    // The intent comes from outside: an id no enumeration knows (or a sentinel) must open nothing.
    [Theory]
    [InlineData("{\"type\":0,\"screen\":42,\"popup\":999}")]
    [InlineData("{\"type\":0,\"popup\":100}")]
    [InlineData(null)]
    public void Intent_WithUnknownIdsOrNone_OpensNothing(string? intent)
    {
        using FlowGame game = Launch(intent);
        Assert.Equal(0, FlowGame.Get<UIModel>().PrimaryScreen);
        Assert.False(FlowGame.Get<PopupModel>().IsPopupOpen);
        // The warning is expected exactly when a string was passed: both payloads with unknown ids
        // log it, while a null intent stays silent.
        Assert.Equal(intent is not null, game.Harness.Log.Contains(Gyrmax.Engine.LogLevel.Warning, "[GameFlow] Notification intent names unknown"));
    }
}
