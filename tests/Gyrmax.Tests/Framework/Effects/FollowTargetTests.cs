/*
 * Tests the flight of a FollowTarget towards a moving object or a fixed point, and the motion
 * maths on its own. NewIcon sets the flight data and the heading, the test then sets a target or a
 * target position, and StartTask begins the flight. Its task answers true on arrival, also when
 * the time limit brought the icon in, and false when the flight is restarted or its object
 * destroyed. The harness steps the frames, either by count, by time or until the task is done.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Gyrmax.Tests.Framework.Effects;

public class FollowTargetTests
{
    private static FollowTarget NewIcon(FollowTargetData data, Quaternion heading)
    {
        FollowTarget icon = new SceneObject("icon").AddComponent<FollowTarget>();
        icon.Data = data;
        icon.direction = heading;
        return icon;
    }

    /// <summary>
    /// The same drag goes to movement and turning. A smaller value brakes harder: the default 1
    /// lets the icon arrive by itself, while 0.01 all but stops it.
    /// </summary>
    private static FollowTargetData Quick(float drag = 1f) => new()
    {
        rotationSpeed = 360f,
        translationSpeed = 6f,
        timeToAccelerate = 0.2f,
        translationDrag = drag,
        rotationDrag = drag,
        followDirection = true,
    };

    [Fact]
    public void Flight_TurnsAroundAndReachesAMovingTarget_ThenIdles()
    {
        using var harness = new GameHarness(fixedDelta: 1f / 60f);
        var goal = new SceneObject("goal");
        goal.Transform.Position = new Vector3(4f, 2f, 0f);

        // Heading straight away from the goal: the flight has to turn back.
        FollowTarget icon = NewIcon(Quick(), Motion.LookRotation(-Vector3.UnitX, Vector3.UnitY));
        icon.target = goal.Transform;
        int reached = 0;
        icon.onTargetReached.AddListener(() => reached++);
        Task<bool> flight = icon.StartTask();
        // A third of a second is flown before the goal moves, so the icon has to correct its
        // course in flight instead of aiming once at the start.
        harness.RunFrames(20);
        goal.Transform.Position = new Vector3(5f, 3f, 0f);

        Assert.True(harness.Await(flight));
        Assert.Equal(new Vector3(5f, 3f, 0f), icon.Transform.Position);
        Assert.Equal((1, FollowTargetState.Idle), (reached, icon.State));
        // The fallback would also end at the goal with a true answer, so only the flight time
        // tells that the icon steered there by itself.
        Assert.True(icon.FlightTime < icon.maxTravelTime, $"came in by the fallback after {icon.FlightTime} s");
    }

    [Fact]
    public void Flight_SlowedToAStopByItsDrag_IsBroughtInByTheFallback()
    {
        using var harness = new GameHarness(fixedDelta: 0.05f);
        FollowTarget icon = NewIcon(Quick(drag: 0.01f), Quaternion.Identity);
        icon.targetPosition = new Vector3(0f, 0f, 20f);
        icon.maxTravelTime = 2f;
        Task<bool> flight = icon.StartTask();

        // Stops just short of the 2 s limit; the 0.2 s below carry the flight past it, into the
        // fallback.
        harness.RunFor(1.9);
        Assert.Equal(FollowTargetState.Following, icon.State);
        float stalledAt = icon.Transform.Position.Z;
        // Full speed for 1.9 s would cover 6 * 1.9 = 11.4 units, so staying under 10 shows the
        // braking.
        Assert.True(stalledAt < 10f, $"drag did not slow the flight: z = {stalledAt}");
        harness.RunFor(0.2);
        Assert.Equal(FollowTargetState.Fallback, icon.State);

        Assert.True(harness.Await(flight));
        Assert.True(Vector3.Distance(icon.Transform.Position, icon.targetPosition) < 0.001f);
    }

    [Fact]
    public void TargetDestroyedInFlight_FliesOnToTheFixedPoint()
    {
        using var harness = new GameHarness(fixedDelta: 1f / 60f);
        var goal = new SceneObject("goal");
        goal.Transform.Position = new Vector3(0f, 0f, 3f);
        FollowTarget icon = NewIcon(Quick(), Quaternion.Identity);
        icon.target = goal.Transform;
        // Lies behind the start, opposite the goal, so ending here cannot be confused with having
        // reached the goal.
        icon.targetPosition = new Vector3(0f, 0f, -2f);
        Task<bool> flight = icon.StartTask();
        // Five frames cover at most half a unit of the three to the goal, so the icon is still in
        // flight when the goal is destroyed.
        harness.RunFrames(5);
        SceneObject.Destroy(goal);

        Assert.True(harness.Await(flight));
        Assert.Equal(new Vector3(0f, 0f, -2f), icon.Transform.Position);
    }

    [Fact]
    public void AutoDestroy_DisablesOnArrival_AndRemovesTheObjectTenSecondsLater()
    {
        using var harness = new GameHarness(fixedDelta: 0.5f);
        FollowTarget icon = NewIcon(Quick(), Quaternion.Identity);
        icon.autoDestroy = true;
        icon.targetPosition = new Vector3(0f, 0f, 0.05f);
        Task<bool> flight = icon.StartTask();
        Assert.True(harness.Await(flight));
        Assert.False(icon.Enabled);

        harness.RunFor(9);
        Assert.False(icon.SceneObject.IsDestroyed);
        // Together with the 9 s above this makes 10.5 s since arrival, just past the ten-second
        // wait.
        harness.RunFor(1.5);
        Assert.True(icon.SceneObject.IsDestroyed);
    }

    [Fact]
    public void RestartedOrDestroyedFlight_AnswersFalseInsteadOfHanging()
    {
        using var harness = new GameHarness();
        FollowTarget icon = NewIcon(Quick(), Quaternion.Identity);
        icon.targetPosition = new Vector3(0f, 0f, 50f);
        Task<bool> first = icon.StartTask();
        // Starting again settles the first task with false, so code awaiting the replaced flight
        // is released.
        Task<bool> second = icon.StartTask();
        Assert.False(harness.Await(first));
        SceneObject.Destroy(icon.SceneObject);
        Assert.False(harness.Await(second));
    }

    [Fact]
    public void Motion_LookRotationPointsForward_AndSmoothDampNeverOvershoots()
    {
        Vector3 forward = Vector3.Normalize(new Vector3(1f, 2f, -3f));
        Quaternion look = Motion.LookRotation(forward, Vector3.UnitY);
        // Local +Z is the forward axis, which is why an identity heading in the tests above flies
        // along Z.
        Assert.True(Vector3.Distance(forward, Vector3.Transform(Vector3.UnitZ, look)) < 1e-5f);
        Assert.True(Vector3.Transform(Vector3.UnitY, look).Y > 0f);

        Vector3 velocity = Vector3.Zero, p = Vector3.Zero, goal = new(10f, 0f, 0f);
        for (int i = 0; i < 200; i++)
        {
            // The velocity is carried from call to call by reference, so the same variable must be
            // passed for the whole motion.
            p = Motion.SmoothDamp(p, goal, ref velocity, 0.35f, 0.1f);
            Assert.True(p.X <= 10f);
        }

        Assert.True(10f - p.X < 1e-3f);
        // A step of zero time must return the same position, with no division by the time step
        // leaking into it.
        Assert.Equal(p, Motion.SmoothDamp(p, goal, ref velocity, 0.35f, 0f));
    }
}
