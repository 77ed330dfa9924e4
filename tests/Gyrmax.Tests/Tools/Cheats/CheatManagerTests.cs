/*
 * Checks how CheatManager turns a list of factories into running cheats and registers their
 * options with the static DebugConsole. TestCheats supplies the factories through CheatKinds, and
 * NamedCheat adds one button, with a picker or a failure on request. The first two tests call
 * InitCheat directly, while the last goes through the start-up step, which finds the live manager
 * itself.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Cheats;

namespace Gyrmax.Tests.Tools.Cheats;

public sealed class CheatManagerTests : IDisposable
{
    private readonly GameHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void InitCheat_CreatesInRegistryOrder_SkipsAnUnbuildableKind_AndRegistersExtraGroupsFirst()
    {
        // With this set, InitCheat fills the option groups but leaves the console itself
        // unstarted.
        CheatManager.SkipDebugOverlayInit = true;
        var manager = new SceneObject("Cheats").AddComponent<TestCheats>(m => m.Kinds =
        [
            () => new NamedCheat("A"),
            () => throw new InvalidOperationException("no settings"),
            () => new NamedCheat("B", withPicker: true),
        ]);

        manager.InitCheat();

        Assert.Same(manager, CheatManager.Instance);
        Assert.False(DebugConsole.IsStarted);
        Assert.Equal(["A", "B"], manager.Cheats.Select(c => c.Name));
        // A's group, then B's picker, then B's own group.
        Assert.Equal(3, DebugConsole.Groups.Count);
        Assert.IsType<DynamicEnumCheatOption>(DebugConsole.Groups[1]);
        Assert.Same(manager.Cheats[1].Options, DebugConsole.Groups[2]);
        Assert.Equal(["A", "B"], DebugConsole.Categories());
        // A factory that throws costs one warning and its own cheat; the factories after it still
        // run.
        Assert.Equal(1, _harness.Log.Count(LogLevel.Warning, "no settings"));
    }

    [Fact]
    public void AFailingInit_StopsTheCheatsAfterIt()
    {
        CheatManager.SkipDebugOverlayInit = true;
        var manager = new SceneObject("Cheats").AddComponent<TestCheats>(m => m.Kinds =
        [
            () => new NamedCheat("A"),
            () => new NamedCheat("Broken", fails: true),
            () => new NamedCheat("C"),
        ]);

        // Unlike a failing factory, a failing initialisation leaves InitCheat as an exception, so
        // "C" is never created.
        Assert.Throws<InvalidOperationException>(manager.InitCheat);
        // "Broken" is listed because a cheat joins the list before it is initialised. Its options
        // were not registered, which leaves A's group alone.
        Assert.Equal(["A", "Broken"], manager.Cheats.Select(c => c.Name));
        Assert.Single(DebugConsole.Groups);
    }

    [Fact]
    public void TheDebugStep_StartsTheConsoleThroughTheLiveManager()
    {
        var manager = new SceneObject("Cheats").AddComponent<TestCheats>(m => m.Kinds = [() => new NamedCheat("A")]);

        Assert.False(GameStartup.DebugMenu.IsSlot);
        // The step must have finished by the time Start returns, since the test does not await it.
        Assert.True(GameStartup.DebugMenu.Start().IsCompletedSuccessfully);

        Assert.True(DebugConsole.IsStarted);
        Assert.Single(manager.Cheats);
    }

    private sealed class TestCheats : CheatManager
    {
        public IReadOnlyList<Func<ACheat>> Kinds { get; set; } = [];

        protected override IEnumerable<Func<ACheat>> CheatKinds() => Kinds;
    }

    private sealed class NamedCheat(string name, bool withPicker = false, bool fails = false) : ACheat
    {
        public override string Name => name;

        protected override void InitInternal()
        {
            if (fails)
            {
                throw new InvalidOperationException("missing setting");
            }

            Option.Add(DebugOption.Button("Go", () => { }, Name, 0));
            if (withPicker)
            {
                // Registers at once, while the cheat's own group is registered after InitInternal
                // returns. That puts the picker ahead of it.
                DebugConsole.Register(new DynamicEnumCheatOption(new Zentrib.WembriTools.Runtime.DynamicEnumSettings("E"), Name));
            }
        }
    }
}
