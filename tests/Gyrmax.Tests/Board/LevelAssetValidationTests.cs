/*
 * Checks that a level asset refuses content that breaks the board's rules, and that the failure
 * says where the fault lies. Asset wraps parsed board text together with a cell grid made from
 * that same data, so a test can spoil one thing at a time. Validate then either returns quietly or
 * throws a ContentException whose message is searched.
 */
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public class LevelAssetValidationTests
{
    private static LevelAsset Asset(LevelData data)
    {
        var asset = new LevelAsset();
        asset.SetData(data);
        asset.SetCellProvider(BoardFixture.GridFor(data));
        return asset;
    }

    [Fact]
    public void Validate_AcceptsAPlayableLevel()
    {
        Asset(BoardText.Parse("C0 .m R. T.")).Validate(new ContentValidation("levels/one"));
    }

    /// <summary>
    /// The first three rows are wrong as text; the others parse and are then damaged by the action.
    /// Index 1 is the middle cell. The last row puts a CogState under the minable's id, so the
    /// message has to name the state type that was expected.
    /// </summary>
    public static TheoryData<string, Action<LevelData>, string> Broken => new()
    {
        { "C. .. ..", _ => { }, "at least one target" },
        { "K. .. T.", _ => { }, "exactly one power root" },
        { "C. C. T.", _ => { }, "exactly one power root" },
        { "C. R. T.", d => d.RemoveState(d.floor[1].id), "data.floor[1]" },
        { "C. .1 T.", d => d.RemoveState(d.top[1].id), "data.top[1]" },
        { "C. .m T.", d => d.states[d.top[1].id] = new CogState(), "MinableState" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Validate_NamesTheFileAndTheBrokenField(string row, Action<LevelData> damage, string expected)
    {
        LevelData data = BoardText.Parse(row);
        damage(data);

        var error = Assert.Throws<ContentException>(() => Asset(data).Validate(new ContentValidation("levels/broken")));

        Assert.Contains("levels/broken", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Validate_GridOfAnotherSize_Fails()
    {
        LevelAsset asset = Asset(BoardText.Parse("C. T."));
        // The grid now covers three cells while the level keeps two, so size is the sole mismatch.
        asset.SetCellProvider(BoardFixture.GridFor(BoardText.Parse("C. T. ..")));

        var error = Assert.Throws<ContentException>(() => asset.Validate(new ContentValidation("levels/grid")));

        Assert.Contains("cellProvider", error.Message, StringComparison.Ordinal);
    }
}
