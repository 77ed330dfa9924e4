using Quorlin.Gyrmax;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using static Gyrmax.Tests.Tutorial.TutorialPlay;

namespace Gyrmax.Tests.Tutorial;

/// <summary>The merge tutorial of the fifth level, on a save that has won the four before it, played with the pointer.</summary>
public sealed class MergeTutorialTests : IDisposable
{
    private static readonly Vector2Int Shown = new(0, 6);
    private static readonly Vector2Int Twin = new(1, 6);

    private readonly TutorialPlay _play = new(level: 4);

    public void Dispose() => _play.Dispose();

    private static int CogLevelAt(Vector2Int cell) => Data.GetState<CogState>(Data.GetTop(cell).id)?.level ?? -1;

    [Fact]
    public void MergeLevel_OpensWithTheMergeTutorial_OnlyTheTwinsMerge_AndItNeverReplays()
    {
        _play.WaitReady();
        _play.Harness.RunFrames(60);
        Assert.Equal("FirstMerge", Running);
        Assert.Equal(2, Holes);
        Assert.True(Get<UIBlockerModel>().IsBlocking);

        // A cog outside the holes does not move; the shown cog dropped on an empty cell goes back.
        _play.Drag(new Vector2Int(2, 6), Twin);
        _play.Drag(Shown, new Vector2Int(0, 3));
        Assert.Equal(TopType.None, Data.GetTop(new Vector2Int(0, 3)).type);
        Assert.Equal([0, 0, 0], new[] { CogLevelAt(Shown), CogLevelAt(Twin), CogLevelAt(new Vector2Int(2, 6)) });
        Assert.Equal(0, Step);

        _play.Drag(Shown, Twin);
        Assert.Equal(1, CogLevelAt(Twin));
        _play.Harness.RunUntil(() => !Model.IsInTutorial, 600);
        Assert.True(Model.IsTutorialFinished(Model.CurrentTutorialName));
        Assert.False(Get<UIBlockerModel>().IsBlocking);

        _play.Harness.Restart();
        _play.WaitReady();
        _play.Harness.RunFrames(60);
        Assert.False(Model.IsInTutorial);
    }
}
