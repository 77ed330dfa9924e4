/*
 * Checks the time limits and failure handling of the Firebase start-up check, and the delay of the
 * dummy rewarded ad. The check's answer is a task the test completes by hand, and time moves only
 * as the harness runs frames of 0.25 s. The vendor statics are reset around each test, and the
 * pending check must be installed before EnsureInitialized is called.
 */
using Gyrmax.Tests.Harness;
using Quorlin.Mirabon.Ads;
using Quorlin.Mirabon.Vendor;

namespace Gyrmax.Tests.Sdk;

public sealed class VendorStartTests : IDisposable
{
    private readonly GameHarness _game = new(fixedDelta: 0.25f);
    private readonly TaskCompletionSource<DependencyStatus> _check = new();

    public VendorStartTests()
    {
        VendorSdks.Reset();
        VendorSdks.DependencyCheck = new PendingCheck(_check.Task);
    }

    public void Dispose()
    {
        VendorSdks.Reset();
        _game.Dispose();
    }

    [Fact]
    public void DependencyCheck_NoAnswer_TimesOutAfterTenSecondsAndTheNextCallerWaitsOnTheSameCheck()
    {
        var crash = FirebaseInitializer.EnsureInitialized();
        // 9.5 s is still short of the limit; the 8 frames allowed below add up to 2 s and so cross
        // 10 s.
        _game.RunFor(9.5);
        Assert.False(crash.IsCompleted);

        var error = Assert.Throws<TimeoutException>(() => _game.Await(crash, maxFrames: 8));
        Assert.Equal("Firebase dependency check timed out (no internet?)", error.Message);

        var analytics = FirebaseInitializer.EnsureInitialized();
        // The answer arrives after the first caller timed out, and the second caller still
        // succeeds: a timeout ends one wait, not the shared check.
        _check.SetResult(DependencyStatus.Available);
        _game.Await(analytics, maxFrames: 4);
        Assert.True(FirebaseInitializer.IsInitialized);
        Assert.True(FirebaseInitializer.EnsureInitialized().IsCompletedSuccessfully);
    }

    [Fact]
    public void DependencyCheck_Fails_EveryLaterCallFailsAtOnce()
    {
        var first = FirebaseInitializer.EnsureInitialized();
        _check.SetException(new InvalidOperationException("no services"));

        Assert.Equal("no services", Assert.Throws<InvalidOperationException>(() => _game.Await(first)).Message);
        // Unlike a timeout, a failed check is remembered, so this call gets the same exception
        // within 2 frames.
        var later = FirebaseInitializer.EnsureInitialized();
        Assert.Equal("no services", Assert.Throws<InvalidOperationException>(() => _game.Await(later, maxFrames: 2)).Message);
    }

    [Fact]
    public void DummyRewarded_WaitsOneSecondOfGameTimeAndPays()
    {
        var show = new DummyRewardedProvider().ShowRewardedAd("boost");

        // Three frames make 0.75 s; the 4 allowed next reach the full second.
        _game.RunFor(0.75);
        Assert.False(show.IsCompleted);
        Assert.True(_game.Await(show, maxFrames: 4));
    }

    private sealed class PendingCheck(Task<DependencyStatus> answer) : IDependencyCheck
    {
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => answer;
    }
}
