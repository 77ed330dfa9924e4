/*
 * Pins down the order and timing of behaviour callbacks over an object's life: waking, starting,
 * updating, enabling, pausing and destruction. Each test attaches Probe components that write to a
 * journal list, runs frames through a GameHarness and compares the journal with the expected
 * sequence. The journal is handed over in the AddComponent callback, which runs before Awake, so
 * even the first callback is captured. Objects live in the harness's scene, so the harness must be
 * created before them.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void AddComponent_OnActiveObject_AwakesAtOnceAndStartsBeforeFirstUpdate()
    {
        using var harness = new GameHarness();
        var journal = new List<string>();
        var obj = new SceneObject("A");
        obj.AddComponent<Probe>(p => p.Journal = journal);

        // Checked before any frame runs: Awake and OnEnable happen inside AddComponent, while
        // Start waits for the first frame.
        Assert.Equal(["probe.Awake", "probe.OnEnable"], journal);

        harness.RunFrame();
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate"], journal);
    }

    [Fact]
    public void BuildScope_WholeTree_AwakesEverythingBeforeAnyStart()
    {
        using var harness = new GameHarness();
        var journal = new List<string>();
        Probe? second = null;
        string? seenByFirst = null;
        // While the build scope is open no callback runs, as the empty journal at its end shows.
        // Closing it wakes the whole tree, parent before child, which is why the first probe can
        // already read the label of the second.
        using (SceneObject.BeginBuild())
        {
            var root = new SceneObject("Root");
            root.AddComponent<Probe>(p =>
            {
                p.Label = "first";
                p.Journal = journal;

                // The sibling added after this one must already exist when this one wakes.
                p.OnAwake = self => seenByFirst = self.Transform.GetChild(0).GetComponent<Probe>()?.Label;
            });
            var child = new SceneObject("Child", root.Transform);
            second = child.AddComponent<Probe>(p =>
            {
                p.Label = "second";
                p.Journal = journal;
            });
            Assert.Empty(journal);
        }

        harness.RunFrame();

        Assert.Equal("second", seenByFirst);
        Assert.NotNull(second);
        // Update entries are filtered out (the suffix also matches LateUpdate), leaving only the
        // wake and start order.
        Assert.Equal(
            ["first.Awake", "first.OnEnable", "second.Awake", "second.OnEnable", "first.Start", "second.Start"],
            journal.Where(j => !j.EndsWith("Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void InactiveObject_WakesOnlyWhenActivated_AndTogglesEnableDisable()
    {
        using var harness = new GameHarness();
        var journal = new List<string>();
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        var child = new SceneObject("Child", parent.Transform);
        child.AddComponent<Probe>(p => p.Journal = journal);
        // The child is active itself, but its parent is not, so two whole frames pass without even
        // an Awake.
        harness.RunFrames(2);
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        harness.RunFrame();
        parent.SetActive(false);
        harness.RunFrame();
        parent.SetActive(true);
        harness.RunFrame();

        // Start appears once although the object is activated twice, and the frame spent inactive
        // adds no Update or LateUpdate.
        Assert.Equal(
            [
                "probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate",
                "probe.OnDisable",
                "probe.OnEnable", "probe.Update", "probe.LateUpdate",
            ],
            journal);
    }

    [Fact]
    public void DisabledBehaviour_AwakesButWaitsForEnableToStart()
    {
        using var harness = new GameHarness();
        var journal = new List<string>();
        var probe = new SceneObject("A").AddComponent<Probe>(p =>
        {
            p.Journal = journal;
            // Enabled is cleared before Awake runs, so the object still wakes the probe, but
            // OnEnable and Start are held back until the flag is set.
            p.Enabled = false;
        });
        harness.RunFrame();
        Assert.Equal(["probe.Awake"], journal);

        probe.Enabled = true;
        harness.RunFrame();
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate"], journal);
    }

    [Fact]
    public void Destroy_IsDeferredToEndOfFrame_AndTakesTheChildren()
    {
        using var harness = new GameHarness();
        var journal = new List<string>();
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        root.AddComponent<Probe>(p =>
        {
            p.Label = "root";
            p.Journal = journal;
            // The request is made in the middle of a frame, from the root's own Update, so the
            // test can tell a deferred destroy from an immediate one.
            p.OnUpdate = self => SceneObject.Destroy(self.SceneObject);
        });
        child.AddComponent<Probe>(p =>
        {
            p.Label = "child";
            p.Journal = journal;
        });
        harness.RunFrame();

        // Still alive for the rest of the frame: LateUpdate ran after the destroy request.
        Assert.Contains("root.LateUpdate", journal);
        Assert.True(root.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // Both objects are disabled before either is destroyed, and the parent goes before the
        // child in each round.
        Assert.Equal(["root.OnDisable", "child.OnDisable", "root.OnDestroy", "child.OnDestroy"], journal.TakeLast(4));
        Assert.DoesNotContain(root, SceneManager.ActiveScene.GetRootObjects());

        // With the journal emptied, one more frame proves that destroyed probes receive no further
        // callbacks.
        journal.Clear();
        harness.RunFrame();
        Assert.Empty(journal);
    }

    [Fact]
    public void Destroy_WithDelay_WaitsScaledSeconds()
    {
        using var harness = new GameHarness(fixedDelta: 0.1f);
        var obj = new SceneObject("Timed");
        SceneObject.Destroy(obj, 0.5f);
        // Four frames of 0.1 s make 0.4 s, short of the 0.5 s delay, and two more make 0.6 s, past
        // it. Frame 5 is not checked, since summed float steps may land on either side of 0.5.
        harness.RunFrames(4);
        Assert.False(obj.IsDestroyed);
        harness.RunFrames(2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void DestroyComponent_RemovesOnlyThatComponent()
    {
        using var harness = new GameHarness();
        var journal = new List<string>();
        var obj = new SceneObject("A");
        var probe = obj.AddComponent<Probe>(p => p.Journal = journal);
        SceneObject.Destroy(probe);
        harness.RunFrame();

        Assert.False(obj.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.Null(obj.GetComponent<Probe>());
        // Only the last two entries count here; what the probe logged earlier in its life is left
        // out of the check.
        Assert.Equal(["probe.OnDisable", "probe.OnDestroy"], journal.TakeLast(2));
    }

    [Fact]
    public void PauseAndQuit_ReachRunningBehaviours()
    {
        using var harness = new GameHarness();
        var journal = new List<string>();
        var paused = new List<bool>();
        Application.PauseChanged += paused.Add;
        new SceneObject("A").AddComponent<Probe>(p => p.Journal = journal);
        harness.RunFrame();
        // Drops the wake, start and first update entries, so the expected list begins with the
        // loss of focus.
        journal.Clear();

        harness.Backend.HeadlessWindow.IsFocused = false;
        harness.RunFrame();
        harness.Backend.HeadlessWindow.IsFocused = true;
        harness.RunFrame();
        harness.Host.Quit();

        // Losing focus sends the pause callback ahead of that frame's updates, and the updates
        // still run while paused. Quit reaches the probe directly, with no further frame. The
        // range cuts the "probe." label from each entry.
        Assert.Equal(["Pause(True)", "Update", "LateUpdate", "Pause(False)", "Update", "LateUpdate", "OnApplicationQuit"],
            journal.Select(j => j["probe.".Length..]));
        Assert.Equal([true, false], paused);
    }
}
