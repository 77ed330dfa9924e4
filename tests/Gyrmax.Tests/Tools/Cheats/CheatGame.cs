using Gyrmax.Tests.Flow;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Cheats;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Tools.Cheats;

/// <summary>The whole game started headless on a debug device, so the real start-up starts the console and its cheats.</summary>
internal sealed class CheatGame : IDisposable
{
    /// <param name="tutorialsSeen">Start with every tutorial finished (off to have the first tutorial running).</param>
    public CheatGame(bool tutorialsSeen = true)
    {
        Harness = new GameHarness(_ => Boot(tutorialsSeen), debug: true);
        WaitReady();
    }

    public GameHarness Harness { get; }

    public static T Get<T>() where T : class => Injector.Instance.Get<T>();

    /// <summary>The live cheat of type <typeparamref name="T"/>.</summary>
    public static T Cheat<T>() where T : ACheat => CheatManager.Instance!.Cheats.OfType<T>().Single();

    /// <summary>The console's option <paramref name="name"/> under <paramref name="category"/>.</summary>
    public static DebugOption Option(string category, string name) =>
        DebugConsole.Options(category).Single(o => o.Name == name);

    /// <summary>Quits and starts again on the same data folder.</summary>
    public void Restart()
    {
        Harness.Restart();
        WaitReady();
    }

    public void Dispose() => Harness.Dispose();

    private void WaitReady()
    {
        Harness.RunUntil(() => Get<StartUpModel>().IsReady || Get<StartUpModel>().Failure is not null, 900);
        Assert.Null(Get<StartUpModel>().Failure);
    }

    private static void Boot(bool tutorialsSeen)
    {
        if (tutorialsSeen)
        {
            TutorialsSeen.Mark();
        }

        GameScenes.Boot();
    }
}
