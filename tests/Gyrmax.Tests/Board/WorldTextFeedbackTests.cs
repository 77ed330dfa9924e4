/*
 * Checks that a feedback text reaches its label and that its scene object removes itself when its
 * time is up.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Board;

public class WorldTextFeedbackTests
{
    [Fact]
    public void Initialize_ShowsTheTextAndRemovesTheObjectAfterThreeSeconds()
    {
        using var harness = new GameHarness();
        var obj = new SceneObject("Feedback");
        Text label = obj.AddComponent<Text>();
        WorldTextFeedback feedback = obj.AddComponent<WorldTextFeedback>(f => f.Label = label);

        feedback.Initialize("x2 Revenue");
        harness.RunFor(2.9);
        Assert.Equal("x2 Revenue", label.Value);
        Assert.True(SceneObject.IsAlive(obj));

        // Now at 3.1 s; with the check at 2.9 s this brackets the three seconds without relying on
        // an exact frame.
        harness.RunFor(0.2);
        Assert.False(SceneObject.IsAlive(obj));
    }
}
