/*
 * Checks that warming up a content class builds none of its objects, and that a later load still
 * fills its array, lists and map. The three fixtures count their own constructions in static
 * fields; the test awaits the warm-up, expects those counts at zero, then loads a JSON file from a
 * temp folder and compares the values. The counts are static and never reset, so another test
 * building these fixtures in the same process could break the zero checks.
 */
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework;

internal sealed class WarmedPartFixture
{
    public static int Built;

    /// <summary>
    /// Starts at -1, a value the JSON does not use, so an element left unfilled cannot pass for a
    /// loaded one.
    /// </summary>
    public int value = -1;

    public WarmedPartFixture() => Interlocked.Increment(ref Built);
}

internal sealed class WarmedListFixture : List<WarmedPartFixture>
{
    public static int Built;

    public WarmedListFixture() => Interlocked.Increment(ref Built);
}

internal sealed class WarmedSettingsFixture : SettingsAsset
{
    public static int Built;

    public WarmedPartFixture[] array = [];
    public List<WarmedPartFixture> list = [];
    public Dictionary<string, WarmedPartFixture> map = [];
    public IReadOnlyList<int> numbers = [];
    public WarmedListFixture custom = null!;

    public WarmedSettingsFixture() => Interlocked.Increment(ref Built);
}

public sealed class ContentWarmUpTests : IDisposable
{
    private readonly TempFolder _folder = new("gyrmax-warm-up");

    public void Dispose() => _folder.Dispose();

    // The warm-up runs beside the main thread's own reads: it may fill the library's caches, never build game objects.
    [Fact]
    public async Task Start_PreparesTheFirstClassesWithoutBuildingAny_AndReadsAfterwardsFillEveryKindOfCollection()
    {
        await ContentWarmUp.Start([typeof(WarmedSettingsFixture)]);

        // These checks must come before the load below, which runs the same constructors and
        // raises the counts.
        Assert.Equal(0, WarmedSettingsFixture.Built);
        Assert.Equal(0, WarmedPartFixture.Built);
        Assert.Equal(0, WarmedListFixture.Built);

        _folder.Write("warmed.json", """
            {"$class": "WarmedSettingsFixture",
             "array": [{"value": 1}, {"value": 2}], "list": [{"value": 3}], "map": {"a": {"value": 4}},
             "numbers": [5, 6], "custom": [{"value": 7}]}
            """);
        var settings = new ContentLoader(_folder.Path, new ContentTypes().Allow<WarmedSettingsFixture>())
            .Load<WarmedSettingsFixture>("warmed");

        Assert.Equal([1, 2], settings.array.Select(p => p.value));
        Assert.Equal([3], settings.list.Select(p => p.value));
        Assert.Equal(4, settings.map["a"].value);
        Assert.Equal([5, 6], settings.numbers);
        Assert.IsType<WarmedListFixture>(settings.custom);
        Assert.Equal([7], settings.custom.Select(p => p.value));
    }
}
