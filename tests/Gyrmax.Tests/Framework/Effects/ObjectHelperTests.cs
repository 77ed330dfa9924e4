/*
 * Covers small scene helpers: an on/off switch for two objects, a switch that rotates its own
 * object, a component that holds its world placement, and one that raises events. Each test builds
 * its objects under a harness, sets the component up in the AddComponent callback, calls it and
 * checks the transforms or active flags. State that changes at once is read before any frame is
 * run, and tweened state after running the harness for a while.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Framework.Effects;

public class ObjectHelperTests
{
    [Fact]
    public void OnOff_SetActiveShowsOneSide_UnlockPopsTheOnObjectIn_LockHidesBoth()
    {
        using var harness = new GameHarness(fixedDelta: 0.05f);
        var star = new SceneObject("star");
        var on = new SceneObject("on", star.Transform);
        var off = new SceneObject("off", star.Transform);
        OnOffBehaviour toggle = star.AddComponent<OnOffBehaviour>(t => (t.onObject, t.offObject) = (on, off));

        toggle.SetActive(false);
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));

        toggle.Unlock();
        // Unlock leaves the off object showing while the on object grows over it; SetActive shows
        // just one of the two.
        Assert.Equal((true, true), (on.ActiveSelf, off.ActiveSelf));
        // The scale is zero before the first frame runs, so the on object does not flash at full
        // size.
        Assert.Equal(Vector3.Zero, on.Transform.LocalScale);
        harness.RunFor(0.2);
        Assert.True(on.Transform.LocalScale.X > 0.5f);
        harness.RunFor(0.2);
        Assert.Equal(Vector3.One, on.Transform.LocalScale);

        toggle.Lock();
        Assert.Equal((false, false), (on.ActiveSelf, off.ActiveSelf));
    }

    [Fact]
    public void OnOffRotate_TurnsOnlyWhenNotThereYet_AndARepeatMidTurnRestartsFromWhereItIs()
    {
        using var harness = new GameHarness(fixedDelta: 0.05f);
        OnOffRotate toggle = new SceneObject("lever").AddComponent<OnOffRotate>(t => t.onRotation = new Vector3(0f, 0f, 90f));

        // The lever starts at 0 degrees, away from its on rotation of 90, so this call has to
        // start a tween.
        toggle.Unlock();
        Assert.True(toggle.Running.IsAlive);
        harness.RunFor(0.4);
        Assert.False(toggle.Running.IsAlive);
        Assert.Equal(90f, toggle.Transform.LocalEulerAngles.Z, 2);

        // Already there: no tween.
        toggle.Unlock();
        Assert.False(toggle.Running.IsAlive);

        toggle.Lock();
        harness.RunFor(0.1);
        // Keeps the handle of the running tween, since the repeated Lock puts a new one in
        // Running.
        var first = toggle.Running;
        float midway = toggle.Transform.LocalEulerAngles.Z;
        toggle.Lock();
        Assert.False(first.IsAlive);
        Assert.True(toggle.Running.IsAlive);
        // No frame has run since the repeat, so the angle must not jump back to 90 or ahead to 0.
        Assert.Equal(midway, toggle.Transform.LocalEulerAngles.Z, 3);
        harness.RunFor(0.4);
        // Compares quaternions because an Euler angle near zero may also read as nearly 360.
        Assert.True(Quaternion.Dot(Quaternion.Identity, toggle.Transform.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void KeepWorldTransform_HoldsTheChildWhileItsParentMoves()
    {
        using var harness = new GameHarness();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        child.AddComponent<KeepWorldTransform>(k =>
        {
            (k.usePosition, k.useRotation, k.useScale) = (true, true, true);
            k.position = new Vector3(1f, 2f, 3f);
            k.rotation = new Vector3(0f, 45f, 0f);
            k.scale = new Vector3(2f);
        });

        // The parent moves after the child is set up, so the child's world placement is lost
        // unless the component restores it on later frames.
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.Rotation = Rotations.FromEulerDegrees(0f, 0f, 30f);
        harness.RunFrames(2);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), child.Transform.Position) < 1e-4f);
        // A dot product above 0.99999 allows the two rotations to differ by about half a degree.
        Assert.True(Quaternion.Dot(Rotations.FromEulerDegrees(0f, 45f, 0f), child.Transform.Rotation) > 0.99999f);
        Assert.Equal(new Vector3(2f), child.Transform.LocalScale);
    }

    [Fact]
    public void TriggerWembriEvent_LogsAndRaisesBothEvents()
    {
        using var harness = new GameHarness();
        TriggerWembriEvent trigger = new SceneObject("trigger").AddComponent<TriggerWembriEvent>();
        var heard = new List<string>();
        trigger.wembriEvent.AddListener(() => heard.Add("plain"));
        trigger.wembriIntEvent.AddListener(p => heard.Add($"int {p}"));

        Task done = trigger.Trigger(7);
        // No frame is run, so both events have to be raised inside the Trigger call itself.
        Assert.True(done.IsCompletedSuccessfully);
        Assert.Equal(["plain", "int 7"], heard);
        Assert.True(harness.Log.Contains(LogLevel.Info, "Triggering WembriEvent with payload 7"));
    }
}
