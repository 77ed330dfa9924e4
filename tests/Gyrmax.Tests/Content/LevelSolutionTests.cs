using Xunit.Abstractions;

namespace Gyrmax.Tests.Content;

public class LevelSolutionTests
{
    private readonly ITestOutputHelper _output;

    public LevelSolutionTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<int> Levels => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void RecordedSolution_FromAFreshSave_CompletesTheLevelInReasonableTime(int level)
    {
        using var play = new LevelPlaythrough(level);

        bool done = play.Play();

        _output.WriteLine($"level {level + 1}: {play.Recording.Count} actions, {play.SecondsWaited}s waited");
        _output.WriteLine(string.Join("; ", play.Recording));
        Assert.True(done, $"level {level + 1} not complete after {play.Recording.Count} actions: " + string.Join("; ", play.Recording.TakeLast(12)));
        // Idle pacing: a level takes minutes of play, never hours.
        Assert.True(play.SecondsWaited <= 40 * 60, $"level {level + 1} needed {play.SecondsWaited}s of waiting");
    }
}
