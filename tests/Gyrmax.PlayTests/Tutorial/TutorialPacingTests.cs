using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using static Gyrmax.Tests.Tutorial.TutorialPlay;

namespace Gyrmax.Tests.Tutorial;

/// <summary>How the first three tutorials pace their lines and answer the taps they ask for.</summary>
public sealed class TutorialPacingTests
{
    // A player who reads each line before doing what it says: no line may go before it could be read, neither
    // replaced by the next step, nor closed by its own step, nor hidden by the level change's curtain.
    [Theory]
    [InlineData(0, "FirstMove")]
    [InlineData(1, "FirstGenerator")]
    [InlineData(4, "FirstMerge")]
    public void EveryLine_StaysReadableLongEnoughForItsLength(int level, string tutorial)
    {
        using var play = new TutorialPlay(level);
        LineWatch reader = LineWatch.Begin();
        play.WaitReady();
        Assert.Equal(tutorial, Running);
        TutorialGuide.Finish(play, reader);
        // The last line's own time, and the level change when the tutorial won the level.
        play.Harness.RunFrames(600);

        Assert.NotEmpty(reader.Ended);
        foreach ((string line, float seconds) in reader.Ended)
        {
            Assert.True(seconds >= LineWatch.Needed(line), $"\"{line}\" ({line.Length} characters) was readable for {seconds:0.00} s, not {LineWatch.Needed(line):0.00} s");
        }
    }

    [Fact]
    public void CollectBubble_TappedWhereTheFingerPoints_CollectsAndIsNeverShownAsBlocked()
    {
        using var play = new TutorialPlay(level: 1);
        play.WaitReady();
        TutorialGuide.Follow(play, () => Step == 4);
        play.Harness.RunFrames(60);
        int prevented = 0;
        Get<UIBlockerModel>().ClickPrevented += _ => prevented++;

        play.Harness.ClickScreen(((RectTransform)Finger!.Transform).GetWorldRect().Center);
        play.Harness.RunFrames(30);

        Assert.Equal(5, Step);
        Assert.Equal(0, prevented);
        Assert.All(Gyrmax.Engine.SceneObject.FindObjectsOfType<TutorialFingerUI>(), f => Assert.Equal(0, f.Shakes));
    }
}
