/*
 * Checks that an ActionOnRewardedReady component reports the rewarded ad's readiness when it
 * starts and again when it changes, until it is destroyed. Place attaches recorders to its events,
 * and the tests compare the recorded order in _seen after switching readiness off.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon.Ads;

namespace Gyrmax.Tests.Sdk;

public sealed class ActionOnRewardedReadyTests : IDisposable
{
    private readonly SdkHarness _sdk = new();
    private readonly List<string> _seen = [];

    public void Dispose() => _sdk.Dispose();

    private ActionOnRewardedReady Place(bool revert)
    {
        // The handlers are attached in the configuration callback, before the frame runs, so the
        // first report is caught too.
        var component = new SceneObject("AdButton").AddComponent<ActionOnRewardedReady>(c =>
        {
            c.Revert = revert;
            c.Changed += on => _seen.Add("changed:" + on);
            c.Available += () => _seen.Add("available");
            c.Unavailable += () => _seen.Add("unavailable");
        });
        _sdk.Game.RunFrame();
        return component;
    }

    /// <summary>
    /// Rewarded ads are ready at first: without revert that gives True and available, with revert
    /// False and unavailable. SetReady(false) then yields the opposite pair.
    /// </summary>
    [Theory]
    [InlineData(false, "changed:True", "available", "changed:False", "unavailable")]
    [InlineData(true, "changed:False", "unavailable", "changed:True", "available")]
    public void Start_RendersTheReadinessThenFollowsItsChanges(bool revert, string first, string firstEvent, string second, string secondEvent)
    {
        _sdk.Start();

        Place(revert);
        _sdk.Rewarded.SetReady(false);

        Assert.Equal([first, firstEvent, second, secondEvent], _seen);
    }

    [Fact]
    public void Destroyed_StopsListening()
    {
        _sdk.Start();
        var component = Place(revert: false);

        SceneObject.DestroyImmediate(component.SceneObject);
        _sdk.Rewarded.SetReady(false);

        Assert.Equal(["changed:True", "available"], _seen);
    }
}
