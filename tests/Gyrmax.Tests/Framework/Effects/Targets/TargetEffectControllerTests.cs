/*
 * Steps a single hole by hand, with no window or frames: Apply takes the target's centre, size,
 * rotation and the time passed, and returns what to draw. SetData comes before Play, and Stop
 * starts the way out. A closed hole has radius (2, 2) and an open one the target's size, so the
 * number falls while the hole grows.
 */
using System.Numerics;
using Gyrmax.Engine.Tweens;
using Zentrib.WembriTools.Runtime.Effects;

namespace Gyrmax.Tests.Framework.Effects.Targets;

public class TargetEffectControllerTests
{
    private static readonly Vector2 Center = new(0.5f, 0.4f);
    private static readonly Vector2 Size = new(0.2f, 0.1f);

    private static TargetEffectController<TargetControllerData> NewHole(float durationIn = 0.5f, float durationOut = 0.4f, float duration = 0f)
    {
        var hole = new TargetEffectController<TargetControllerData>();
        hole.SetData(new TargetControllerData
        {
            DurationIn = durationIn,
            DurationOut = durationOut,
            Duration = duration,
            EaseIn = Ease.Linear,
            EaseOut = Ease.Linear,
        });
        hole.Play();
        return hole;
    }

    [Fact]
    public void Hole_GrowsIn_FollowsItsTarget_ThenShrinksOutWhereItWas()
    {
        TargetEffectController<TargetControllerData> hole = NewHole();
        // Half of the 0.5 s in phase: midway from 2 to 0.2 is 1.1, and from 2 to 0.1 is 1.05.
        Assert.Equal(new Vector2(1.1f, 1.05f), hole.Apply(Center, Size, 0.3f, 0.25f).Radius);
        TargetShaderOutput grown = hole.Apply(Center, Size, 0.3f, 0.25f);
        Assert.Equal(Size, grown.Radius, new VectorTolerance(1e-5f));
        Assert.Equal(TargetEffectMode.Stay, hole.Mode);

        // Staying, the hole follows the target; out, it ignores it.
        Vector2 moved = new(0.7f, 0.6f);
        // Ten seconds do not end the stay, because a duration of 0 sets no limit.
        Assert.Equal(moved, hole.Apply(moved, Size, 0f, 10f).Center);
        hole.Stop();
        TargetShaderOutput shrinking = hole.Apply(Vector2.Zero, Vector2.Zero, 1f, 0.2f);
        // The zero centre and the rotation of 1 passed in are ignored; the centre and rotation of
        // the last staying call are kept.
        Assert.Equal((moved, 0f), (shrinking.Center, shrinking.Rotation));
        Assert.Equal(new Vector2(1.1f, 1.05f), shrinking.Radius, new VectorTolerance(1e-5f));
        Assert.True(hole.IsRunning);

        TargetShaderOutput gone = hole.Apply(Vector2.Zero, Vector2.Zero, 0f, 0.2f);
        Assert.Equal(new Vector2(2f, 2f), gone.Radius);
        Assert.False(hole.IsRunning);
    }

    [Fact]
    public void StopWhileGrowing_ShrinksFromTheLastDrawnSize()
    {
        TargetEffectController<TargetControllerData> hole = NewHole(durationIn: 1f, durationOut: 1f);
        TargetShaderOutput drawn = hole.Apply(Center, Size, 0f, 0.5f);
        hole.Stop();
        TargetShaderOutput first = hole.Apply(Center, Size, 0f, 0.5f);
        // Stopped at (1.1, 1.05), the hole covers half the way back to 2 and reads (1.55, 1.525).
        // Starting from the full size would give a jump.
        Assert.Equal(new Vector2(2f, 2f) + ((drawn.Radius - new Vector2(2f, 2f)) * 0.5f), first.Radius, new VectorTolerance(1e-5f));
    }

    [Fact]
    public void StayDuration_SendsTheHoleOutByItself()
    {
        TargetEffectController<TargetControllerData> hole = NewHole(durationIn: 0.5f, duration: 2f);
        hole.Apply(Center, Size, 0f, 0.5f);
        // The first call used up the in phase; these three make 1.5 s of the 2 s stay, and the
        // fourth reaches the limit.
        for (int i = 0; i < 3; i++)
        {
            hole.Apply(Center, Size, 0f, 0.5f);
        }

        Assert.Equal(TargetEffectMode.Stay, hole.Mode);
        hole.Apply(Center, Size, 0f, 0.5f);
        Assert.Equal(TargetEffectMode.Out, hole.Mode);
    }

    [Fact]
    public void ZeroLengthPhases_ShowFullSizeAtOnceAndFreeTheSlotAtOnce()
    {
        // Regression: a zero in-time gave 0/0 into the ease, NaN sizes in the shader.
        TargetEffectController<TargetControllerData> hole = NewHole(durationIn: 0f, durationOut: 0f);
        // Even a step of 0 s must finish a phase that has no length.
        TargetShaderOutput first = hole.Apply(Center, Size, 0f, 0f);
        Assert.Equal(Size, first.Radius, new VectorTolerance(1e-5f));
        hole.Stop();
        TargetShaderOutput last = hole.Apply(Center, Size, 0f, 0f);
        Assert.True(float.IsFinite(last.Radius.X));
        Assert.False(hole.IsRunning);
    }
}
