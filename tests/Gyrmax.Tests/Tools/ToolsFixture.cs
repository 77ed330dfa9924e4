/*
 * Builds levels for tests from rows of characters. Read assembles the legend and both layers into
 * one level text and has LevelTextReader parse it, with Enum answering its requests for kind
 * lists; Bake sends the result on to LevelBaker.
 */
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Tools;

/// <summary>Small kind enumerations and a reader over them for painted-level tests.</summary>
internal static class ToolsFixture
{
    /// <summary>
    /// Ids are not list positions: 2 is skipped, so the third entry has id 3.
    /// </summary>
    public static readonly DynamicEnumSettings Generators =
        new("enums/generators", new IdNamePair(0, "Foundry"), new IdNamePair(1, "CashMill"), new IdNamePair(3, "CopperFoundry"));

    public static readonly DynamicEnumSettings Cogs =
        new("enums/cogs", new IdNamePair(0, "Brass"), new IdNamePair(1, "Helper"), new IdNamePair(3, "Copper"));

    public static readonly DynamicEnumSettings Minables = new("enums/minables", new IdNamePair(0, "Stone"));

    /// <summary>
    /// Names here must match entries in the lists above. The literal ends without a line break, so
    /// Read adds one before "floor:".
    /// </summary>
    public const string Legend = """
        legend:
          @ CogGenerator Foundry
          K CogGenerator CopperFoundry
          R ResourceGenerator CashMill
          1 Cog Brass 1
          b BoxedCog Copper 2
          m Minable Stone 1
        """;

    /// <summary>
    /// An unknown path throws, so a mistyped list name fails the test at once.
    /// </summary>
    public static DynamicEnumSettings Enum(string path) => path switch
    {
        LevelTextReader.GeneratorKinds => Generators,
        LevelTextReader.CogKinds => Cogs,
        LevelTextReader.MinableKinds => Minables,
        _ => throw new ArgumentException("no enumeration " + path),
    };

    /// <summary>A level of the fixture legend; rows are given top row first, floor then top.</summary>
    public static LevelText Read(string[] floor, string[] top, string legend = Legend) =>
        LevelTextReader.Read("levels/test.txt",
            "name: Test\n" + legend + "\nfloor:\n" + string.Join('\n', floor) + "\ntop:\n" + string.Join('\n', top) + "\n",
            Enum);

    /// <summary>
    /// Uses the default legend only.
    /// </summary>
    public static BakedLevel Bake(string[] floor, string[] top) => LevelBaker.Bake(Read(floor, top));
}
