/*
 * Runs GameStartup's waves over four small fake services and checks which were started, in what
 * order, and how the returned task ends. Each fake adds its name to the shared static list Calls,
 * which the constructor clears because xUnit builds a new instance of the class for each test. The
 * later tests run the real static services and the debug menu step instead. The harness is created
 * before each test body and disposed after it.
 */
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>How the start-up runs a wave: call order, no waiting in between, failures, slots and subsets.</summary>
public sealed class GameStartupTests : IDisposable
{
    /// <summary>
    /// Static because a wave is given only service types and the test never constructs the fakes,
    /// so they need a shared place to report to.
    /// </summary>
    private static readonly List<string> Calls = [];

    private readonly GameHarness _harness = new();

    public GameStartupTests() => Calls.Clear();

    public void Dispose() => _harness.Dispose();

    private sealed class Waits : IInitialized
    {
        /// <summary>
        /// Holds the wave open: Initialize's task stays pending until a test sets this result.
        /// </summary>
        public TaskCompletionSource Gate { get; } = new();

        public Task Initialize()
        {
            Calls.Add("waits");
            return Gate.Task;
        }
    }

    private sealed class Quick : IInitialized
    {
        public Task Initialize()
        {
            Calls.Add("quick");
            return Task.CompletedTask;
        }
    }

    private sealed class Throws : IInitialized
    {
        public Task Initialize()
        {
            Calls.Add("throws");
            // The method is not async, so this leaves the call itself and no task is returned,
            // unlike Fails, which returns a faulted task.
            throw new InvalidOperationException("broken start");
        }
    }

    private sealed class Fails : IInitialized
    {
        public Task Initialize()
        {
            Calls.Add("fails");
            return Task.FromException(new InvalidOperationException("failed start"));
        }
    }

    [Fact]
    public void Wave_StartsEachInOrderWithoutWaiting_SkipsSlots_AndEndsWhenAllHave()
    {
        Task wave = GameStartup.StartWave([StartupService.Of<Waits>(), StartupService.Slot("Later"), StartupService.Of<Quick>()]);

        Assert.Equal(["waits", "quick"], Calls);
        Assert.False(wave.IsCompleted);
        // The injector hands back the instance the wave started; releasing another one's gate
        // would leave the wave pending.
        Injector.Instance.Get<Waits>().Gate.SetResult();
        _harness.Await(wave);
    }

    [Fact]
    public void Subset_KeepsTheWaveOrder_WhateverOrderItIsGivenIn()
    {
        // The subset names Waits before Quick, yet the calls come out as quick, waits. Fails is
        // not in the subset and is not called.
        Task wave = GameStartup.StartWave(
            [StartupService.Of<Quick>(), StartupService.Of<Fails>(), StartupService.Of<Waits>()], [typeof(Waits), typeof(Quick)]);

        Assert.Equal(["quick", "waits"], Calls);
        Injector.Instance.Get<Waits>().Gate.SetResult();
        _harness.Await(wave);
    }

    [Fact]
    public void ServiceThatThrows_StopsTheRestOfTheWave_AndOneThatFailsFailsTheWaveAfterTheOthersStarted()
    {
        Task thrown = GameStartup.StartWave([StartupService.Of<Throws>(), StartupService.Of<Quick>()]);
        // The exception is kept in the wave's task, and GetResult rethrows it unwrapped, not
        // inside an AggregateException.
        Assert.Equal("broken start", Assert.Throws<InvalidOperationException>(() => thrown.GetAwaiter().GetResult()).Message);
        Assert.Equal(["throws"], Calls);

        Calls.Clear();
        Task failed = GameStartup.StartWave([StartupService.Of<Fails>(), StartupService.Of<Quick>()]);
        Assert.Equal("failed start", Assert.Throws<InvalidOperationException>(() => failed.GetAwaiter().GetResult()).Message);
        Assert.Equal(["fails", "quick"], Calls);
    }

    [Fact]
    public void StaticServices_WithoutShopSettings_FailBetweenTheWaves_AndStartNoSecondWaveService()
    {
        // Only the shop's settings are missing from the bundle: wave one starts, the shop settings step throws.
        Injector.Instance.Get<MetaSettingsModel>().SetData(new MetaConfigData(new DefaultInventorySettings()));
        Injector.Instance.Get<GameSettingsModel>().SetData(new GameConfigData());

        Task start = GameStartup.InitializeStaticServices([typeof(InventoryService), typeof(ShopService), typeof(PopupService)]);

        // No frame has run since the call, so the failure is already in the returned task.
        Assert.True(start.IsFaulted);
        Assert.Contains("ShopSettings", start.Exception!.InnerException!.Message, StringComparison.Ordinal);
        // InventoryModel shows that wave one ran; the absent PopupService shows that wave two did
        // not.
        Assert.True(Injector.Instance.Contains(typeof(InventoryModel)));
        Assert.False(Injector.Instance.Contains(typeof(PopupService)));
    }

    [Fact]
    public void DebugMenu_StepCompletesWithoutTheSdk_AndStartsNoConsole()
    {
        Assert.False(GameStartup.DebugMenu.IsSlot);
        Assert.True(GameStartup.StartDebugMenu().IsCompletedSuccessfully);
        Assert.False(Zentrib.WembriTools.Runtime.Cheats.DebugConsole.IsStarted);
    }
}
