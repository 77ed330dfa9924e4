namespace Gyrmax.Tests;

public class FolderDependencyTests
{
    // The pairs of top folders that still use each other both ways; a new one fails, and so does a listed one
    // that has become one-way, so the list only shrinks.
    private static readonly string[] KnownTwoWayPairs =
    [
        "Board <-> Flow", "Board <-> Meta", "Board <-> Tutorial", "Economy <-> Framework", "Economy <-> Sdk",
        "Economy <-> Tutorial", "Flow <-> Meta", "Flow <-> Tools", "Flow <-> Tutorial", "Framework <-> Geometry",
        "Framework <-> Sdk", "Framework <-> Tutorial", "Meta <-> Tutorial",
    ];

    [Fact]
    public void TopFolders_UseEachOtherBothWays_OnlyInTheKnownPairs()
    {
        var uses = FolderDependencies.Read(Path.Combine(BuildTests.RepositoryRoot(), "src", "Gyrmax"));
        var pairs = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach ((string from, var targets) in uses)
        {
            foreach ((string to, string example) in targets)
            {
                if (string.CompareOrdinal(from, to) < 0 && uses.TryGetValue(to, out var back) && back.TryGetValue(from, out string? backExample))
                {
                    pairs[$"{from} <-> {to}"] = $"{example}; {backExample}";
                }
            }
        }

        Assert.True(!pairs.Any(p => !KnownTwoWayPairs.Contains(p.Key)), string.Join("\n", pairs.Where(p => !KnownTwoWayPairs.Contains(p.Key)).Select(p => $"{p.Key} ({p.Value})")));
        Assert.Empty(KnownTwoWayPairs.Where(p => !pairs.ContainsKey(p)).Select(p => p + " is one-way now: drop it from the list"));
    }
}
