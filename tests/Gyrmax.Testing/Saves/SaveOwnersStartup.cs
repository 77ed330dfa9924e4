using Gyrmax.Engine;
using Gyrmax.Tests.Flow;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Saves;

/// <summary>
/// Boots the real game (the entry component and its start-up order) headless over one data folder
/// and runs it until the game is ready; the start-up reads every file of <see cref="SaveRecordTable"/>.
/// </summary>
internal sealed class SaveOwnersStartup : IDisposable
{
    public SaveOwnersStartup(string dataFolder)
    {
        Harness = new GameHarness(_ => Boot(), dataFolder: dataFolder) { AdvanceClockWithFrames = false };
    }

    public GameHarness Harness { get; }

    public LogCapture Log => Harness.Log;

    /// <summary>Runs frames until the start-up ends; a failed start-up or one that never becomes ready fails the caller.</summary>
    public void Start()
    {
        var startUp = Injector.Instance.Get<StartUpModel>();
        var popups = Injector.Instance.Get<PopupModel>();
        // A record can hold a long absence: the start-up then waits for the player to close the idle popup, as one would.
        Harness.RunUntil(() =>
        {
            if (!popups.PopupQueueEmpty || popups.IsPopupOpen)
            {
                Injector.Instance.Get<PopupService>().RequestPopupCloseAll();
            }
            return startUp.IsReady || startUp.Failure is not null;
        }, 1200);
        if (startUp.Failure is { } failure)
        {
            throw new InvalidOperationException("The start-up failed: " + failure.Message, failure);
        }
        if (!Injector.Instance.Get<GameFlowModel>().GameReady)
        {
            throw new InvalidOperationException("The start-up ended but the game is not ready.");
        }
        Harness.RunFrames(2);
        SaveFlush.FlushAll();
        StoredPrefs.Save();
    }

    public void Dispose() => Harness.Dispose();

    private static void Boot()
    {
        if (!SceneManager.IsRegistered(FlowGame.LevelScene))
        {
            SceneManager.RegisterScene(FlowGame.LevelScene, _ => { });
        }
        GameScenes.Boot();
    }
}
