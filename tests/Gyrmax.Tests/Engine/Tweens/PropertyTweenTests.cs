/*
 * Runs the tweens that drive engine properties (position, scale, rotation, fill, alpha and
 * anchored position) through real frames. The harness has a fixed frame time in the transform
 * tests, so progress can be worked out from the frame count. The UI test runs by seconds and
 * allows a band around the midpoint.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.Tweens;

public class PropertyTweenTests
{
    [Fact]
    public void LocalPosition_StartsFromWhereTheObjectIsWhenItStarts_AndStopsByItsTransform()
    {
        using var harness = new GameHarness(fixedDelta: 0.1f);
        var obj = new SceneObject("Mover");
        obj.Transform.LocalPosition = new Vector3(1, 0, 0);
        Tween.LocalPosition(obj.Transform, new Vector3(3, 0, 0), 1f, Ease.Linear).SetDelay(0.5f);
        // Moving the object during the delay shows when the start is read. After 1 s the tween has
        // run for 0.5 s, so X is 2 + (3 - 2) * 0.5 = 2.5; a start captured at creation would give
        // 2.
        obj.Transform.LocalPosition = new Vector3(2, 0, 0);
        harness.RunFrames(10);
        Assert.Equal(2.5f, obj.Transform.LocalPosition.X, 3);

        // The transform is the tween's target, so it finds the one running tween; stopping leaves
        // the object where it is.
        Assert.Equal(1, Tween.StopAll(obj.Transform));
        harness.RunFrames(10);
        Assert.Equal(2.5f, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void PunchAndShake_MoveAndComeBackToRest_AndTheShakeRepeatsWithItsSeed()
    {
        using var harness = new GameHarness(fixedDelta: 0.02f);
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        a.Transform.LocalScale = new Vector3(2f);
        Tween.PunchScale(a.Transform, new Vector3(0.5f), 0.4f, frequency: 1f);
        Tween.ShakeLocalRotation(b.Transform, new Vector3(0, 0, 30), 0.4f, seed: 9);
        var peak = 0f;
        var angles = new List<float>();
        // 25 frames of 0.02 s make 0.5 s, which outlasts both 0.4 s effects, so the final values
        // are rest values.
        for (int i = 0; i < 25; i++)
        {
            harness.RunFrame();
            peak = MathF.Max(peak, a.Transform.LocalScale.X);
            angles.Add(b.Transform.LocalEulerAngles.Z);
        }

        Assert.InRange(peak, 2.3f, 2.5f);
        Assert.Equal(2f, a.Transform.LocalScale.X, 4);
        // A small backward turn can read as just under 360 degrees, so readings from 330 up do not
        // count as movement.
        Assert.True(angles.Any(z => MathF.Abs(z) > 3f && MathF.Abs(z) < 330f), "the shake moved");
        // The remainder lets a rest angle reported as 360 pass as 0.
        Assert.Equal(0f, b.Transform.LocalEulerAngles.Z % 360f, 3);

        var c = new SceneObject("C");
        Tween.ShakeLocalRotation(c.Transform, new Vector3(0, 0, 30), 0.4f, seed: 9);
        harness.RunFrames(5);
        // Index 4 holds the angle after the fifth frame, so equal seeds and equal steps must give
        // equal angles.
        Assert.Equal(angles[4], c.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void UiProperties_FadeFillAndMove()
    {
        using var ui = new UI.UiFixture();
        Image image = Ui.CreateImage("Bar", ui.Root, Color.White, type: ImageType.Filled);
        image.FillAmount = 0f;
        CanvasGroup group = image.SceneObject.AddComponent<CanvasGroup>();
        var rect = (RectTransform)image.Transform;
        Tween.FillAmount(image, 1f, 0.5f, Ease.Linear);
        Tween.Alpha(group, 0f, 0.5f, Ease.Linear);
        Tween.AnchoredPosition(rect, new Vector2(100, 0), 0.5f, Ease.Linear);
        ui.Harness.RunFor(0.25);
        Assert.InRange(image.FillAmount, 0.45f, 0.55f);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        Assert.InRange(rect.AnchoredPosition.X, 45f, 55f);
        ui.Harness.RunFor(0.5);
        // By now 0.75 s have passed, and the end values must be exact, without a tolerance.
        Assert.Equal((1f, 0f, 100f), (image.FillAmount, group.Alpha, rect.AnchoredPosition.X));
    }
}
