using Gyrmax.Engine;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Tools;

namespace Gyrmax.Tests.Harness;

/// <summary>
/// The process-wide state the suite checks after every test: the engine's own (host, clock, time, objects, scenes,
/// hooks) and every module of <see cref="GameModules.All"/>. A layer that adds a static extends its module's
/// <see cref="IHostModule.Leftover"/>, and the check knows it.
/// </summary>
internal static class ProcessState
{
    /// <summary>
    /// Where a save made with no host and no override would land: the suite points the desktop's data-folder variable
    /// here, so such a save never reaches the user's own folder, and the check reports it.
    /// </summary>
    public static readonly string UnhostedDataFolder =
        Path.Combine(Path.GetTempPath(), "gyrmax-tests-unhosted-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Sends saves made outside any host to <see cref="UnhostedDataFolder"/> for the rest of the run.</summary>
    public static void GuardUserDataFolder() => Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, UnhostedDataFolder);

    /// <summary>Makes the default wall clock one that reports a test reading the real time.</summary>
    public static void GuardRealClock() => WallClock.Default = RealClockGuard.Instance;

    /// <summary>The seed of the shared random source at the start of every test.</summary>
    public const int RandomSeed = 20260105;

    /// <summary>Seeds the shared random source that the game's flights, tips, shines and gacha rolls draw from.</summary>
    public static void SeedRandom() => SharedRandom.Seed(RandomSeed);

    // Each checked static slot as it read when the suite started, before any test ran.
    private static Dictionary<StaticSlot, string?>? _rest;

    /// <summary>Notes every static slot as it is at rest; the check compares them with it after every test.</summary>
    public static void NoteRest()
    {
        // At rest is what the host and the modules put back, whatever the types held before any host ran.
        PutBack();
        _rest = StaticSlots.Checked.ToDictionary(slot => slot, slot => slot.Read());

        // Types set up by the reading may look at the clock; no test did.
        RealClockGuard.Instance.TakeFirstRead();
    }

    /// <summary>The line the check writes for <paramref name="slot"/> when it is not at rest, or null when it is.</summary>
    public static string? SlotLeftover(StaticSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (_rest is null || !_rest.TryGetValue(slot, out var rest))
        {
            return null;
        }

        var now = slot.Read();
        return now == rest ? null : $"{string.Join("/", StaticSlots.OwnersOf(slot))}: {slot.Name} is {now}, at rest {rest}";
    }

    /// <summary>What is not at rest now, one line each.</summary>
    public static List<string> Leftovers()
    {
        var leftovers = new List<string>();
        GameHost.Leftover(leftovers);
        if (RealClockGuard.Instance.TakeFirstRead() is { } read)
        {
            leftovers.Add("the test read the real clock; give its host a fake wall clock. First read:" + Environment.NewLine + read);
        }

        if (Directory.Exists(UnhostedDataFolder) && Directory.EnumerateFileSystemEntries(UnhostedDataFolder).Any())
        {
            leftovers.Add("files were saved outside any data folder: "
                + string.Join(", ", Directory.EnumerateFileSystemEntries(UnhostedDataFolder).Select(Path.GetFileName)));
        }

        foreach (var module in GameModules.All)
        {
            var before = leftovers.Count;
            try
            {
                module.Leftover(leftovers);
            }
#pragma warning disable CA1031 // A check that breaks on what a test left is itself a finding, not a reason to stop the run.
            catch (Exception exception)
#pragma warning restore CA1031
            {
                leftovers.Add("its check failed on what was left: " + exception.Message);
            }

            for (var i = before; i < leftovers.Count; i++)
            {
                leftovers[i] = $"{module.Name}: {leftovers[i]}";
            }
        }

        foreach (var slot in StaticSlots.Checked)
        {
            if (SlotLeftover(slot) is { } line)
            {
                leftovers.Add(line);
            }
        }

        return leftovers;
    }

    /// <summary>Stops a forgotten host and puts every module and the engine state at rest.</summary>
    public static void PutBack()
    {
        GameHost.Current?.Dispose();
        for (var i = GameModules.All.Count - 1; i >= 0; i--)
        {
            GameModules.All[i].Uninstall();
        }

        GameHost.ResetGlobalState();
        if (Directory.Exists(UnhostedDataFolder))
        {
            Directory.Delete(UnhostedDataFolder, recursive: true);
        }

        WallClock.Source = WallClock.Default;
        GameTime.TimeScale = 1f;
    }
}
