using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>
/// A shorter careless run through the real window backend (its renderer, fonts and meshes draw every few frames of
/// what the player pokes at), with the debug console on: nothing throws, nothing logs an error, and the game still answers.
/// </summary>
public sealed class CarelessPlayerWindowTests
{
    [DisplayFact]
    public void RandomInput_InAWindow_NeverCrashes_AndTheGameStillAnswers()
    {
        var input = new HeadlessInput();
        var clock = new ManualWallClock(GameHarness.DefaultStartUtc);
        using var log = Log.Capture();
        using (var shot = new MetaShot(tutorialsSeen: false, debug: true, input: input, clock: clock))
        {
            var player = new CarelessPlayer(input, () => Step(shot, clock), clock, new Vector2(MetaShot.Width, MetaShot.Height),
                minimise: null, seed: 7);
            player.Play(600);

            input.ReleaseAll();
            var popups = Injector.Instance.Get<PopupModel>();
            shot.Run(() =>
            {
                if (popups.IsPopupOpen || !popups.PopupQueueEmpty)
                {
                    Injector.Instance.Get<PopupService>().RequestPopupCloseAll();
                }
                return Injector.Instance.Get<GameFlowModel>().GameReady && !popups.IsPopupOpen;
            }, 900);
            Assert.True(Injector.Instance.Get<GameFlowModel>().GameReady, string.Join("\n", player.Trail.TakeLast(25)));
            Assert.False(popups.IsPopupOpen);
        }

        var errors = log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors.Take(10)));
    }

    // Each drawn frame is a software render: every fourth shows each state the player leaves standing and each
    // animation along its way, at a quarter of the cost.
    private const int DrawEvery = 4;

    private static void Step(MetaShot shot, ManualWallClock clock)
    {
        clock.Advance(TimeSpan.FromSeconds(1.0 / 60.0));
        if (GameTime.FrameCount % DrawEvery == 0)
        {
            shot.DrawNext();
        }

        shot.Frames(1);
    }
}
