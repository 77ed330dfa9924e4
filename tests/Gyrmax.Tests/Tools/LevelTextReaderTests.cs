/*
 * Pins how LevelTextReader turns a painted text into a LevelText, and how it refuses a malformed
 * one. Well-formed rows go through ToolsFixture.Read or straight to the reader, and the tests look
 * up symbols by layer and cell and legend entries by layer and character. Malformed texts must
 * throw a LevelTextException whose message leads to the mistake.
 */
using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Tools;

public class LevelTextReaderTests
{
    [Fact]
    public void Read_PaintsRowsTopFirst_WithDefaultAndAuthoredLegend()
    {
        LevelText level = ToolsFixture.Read(["S.T", "@G."], ["#..", "1.."]);

        Assert.Equal(("Test", 3, 2), (level.Name, level.Width, level.Height));
        Assert.Equal('@', level.SymbolAt(PaintLayer.Floor, 0, 0));
        Assert.Equal('T', level.SymbolAt(PaintLayer.Floor, 2, 1));
        Assert.Equal((int)FloorType.Gift, level.Legend[(PaintLayer.Floor, 'G')].CellType);
        LevelLegendEntry cog = level.Legend[(PaintLayer.Top, '1')];
        Assert.Equal(((int)TopType.Cog, 0, 1), (cog.CellType, cog.Kind.Id, cog.Level));
    }

    [Theory]
    [InlineData("floor:\nS.T\ntop:\n...", "the level needs a 'name:' line")]
    [InlineData("name: A\nfloor:\nS.T\nS.\ntop:\n...\n...", "levels/test.txt:4: the row has 2 cells but the level is 3 wide")]
    [InlineData("name: A\nfloor:\nS.T\ntop:\n...\n...", "the top layer has 2 rows but the floor has 1")]
    [InlineData("name: A\nfloor:\nS.Q\ntop:\n...", "levels/test.txt:3: 'Q' in column 3 is not in the Floor legend")]
    [InlineData("name: A\nfloor:\nS.T\ntop:\n.T.", "levels/test.txt:5: 'T' in column 2 is not in the Top legend")]
    [InlineData("name: A\nlegend:\n  K CogGenerator\nfloor:\nK\ntop:\n.", "levels/test.txt:3: a CogGenerator needs a kind from enums/generators")]
    [InlineData("name: A\nlegend:\n  m Minable Gold\nfloor:\n.\ntop:\nm", "levels/test.txt:3: 'Gold' is not a kind of enums/minables")]
    [InlineData("name: A\nlegend:\n  m Minable Stone x\nfloor:\n.\ntop:\nm", "the level 'x' is not a whole number")]
    [InlineData("name: A\nlegend:\n  q Teleporter\nfloor:\n.\ntop:\n.", "'Teleporter' is not a floor or top cell type")]
    [InlineData("name: A\nlegend:\n  m Minable Stone\n  m Cog Brass\nfloor:\n.\ntop:\nm", "levels/test.txt:4: 'm' is already in the Top legend")]
    [InlineData("name: A\nlegend:\n  S Staging 3\nfloor:\nS\ntop:\n.", "a Staging has no kind or level")]
    [InlineData("name: A\nstray line\nfloor:\n.\ntop:\n.", "levels/test.txt:2: 'stray line' is outside")]
    public void Read_MalformedText_FailsNamingFileLineAndProblem(string text, string expected)
    {
        var error = Assert.Throws<LevelTextException>(() => LevelTextReader.Read("levels/test.txt", text, ToolsFixture.Enum));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        // The file name must come first even for problems of the whole text, such as a missing
        // name, which have no line to point at.
        Assert.StartsWith("levels/test.txt", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Read_KindById_AndTopRowsStartingWithABlock()
    {
        // In "c Cog 3 2" the kind is given by id and 2 is the level. The top row "#c" must be read
        // as two cells, although it starts with '#', which the legend here does not list.
        LevelText level = LevelTextReader.Read("x", "name: A\nlegend:\n  c Cog 3 2\n  @ CogGenerator 0\nfloor:\n.T\n@.\ntop:\n#c\n..", ToolsFixture.Enum);

        Assert.Equal(3, level.Legend[(PaintLayer.Top, 'c')].Kind.Id);
        Assert.Equal('#', level.SymbolAt(PaintLayer.Top, 0, 1));
    }
}
