/*
 * Checks that the save owners survive damaged files and repair the folder by the following start.
 * RealSaves first builds a clean set of files and a baseline of the warnings a healthy start logs.
 * Each round then writes that set into its own folder with one damage per file, starts twice over
 * it, and inspects the kept-aside copies after each start. Faults are gathered across rounds and
 * asserted once at the end, so one bad round does not hide the others.
 */
using System.Text;
using Gyrmax.Engine;

namespace Gyrmax.Tests.Saves;

/// <summary>
/// Every save file of the game damaged in every way at once, round after round: start-up always
/// completes, a damaged file is kept aside before anything replaces it, and the next start reads
/// every file cleanly.
/// </summary>
public sealed class DamagedSaveStartupTests : IDisposable
{
    /// <summary>
    /// The random suffix keeps parallel or repeated runs from sharing a folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gyrmax-damaged-saves-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    [Fact]
    public void EveryDamagedSave_StartsUp_KeepsTheDamageAside_AndTheNextStartIsClean()
    {
        var real = RealSaves(out var cleanLines);
        var damages = SaveRecordTable.All.ToDictionary(entry => entry, entry => SaveDamage.Of(entry, real[entry]).ToList());
        // The longest damage list sets the number of rounds. With lists of 3 and 5 there are 5
        // rounds, and in rounds 3 and 4 the first file is written undamaged.
        var rounds = damages.Values.Max(list => list.Count);
        var failures = new List<string>();

        for (var round = 0; round < rounds; round++)
        {
            var folder = Path.Combine(_root, "round" + round);
            Directory.CreateDirectory(folder);
            var applied = new Dictionary<SaveRecordEntry, DamagedSave>();
            foreach (var entry in SaveRecordTable.All)
            {
                var text = real[entry];
                if (round < damages[entry].Count)
                {
                    applied[entry] = damages[entry][round];
                    text = applied[entry].Text;
                }
                File.WriteAllText(Path.Combine(folder, entry.File), text, new UTF8Encoding(false));
            }
            string Describe() => $"round {round}: " + string.Join(", ", applied.Select(a => $"{a.Key.File} {a.Value.Kind}"));

            List<string> firstLines;
            try
            {
                Start(folder, out firstLines);
            }
#pragma warning disable CA1031 // Every failure of a round is collected and reported together.
            catch (Exception ex)
#pragma warning restore CA1031
            {
                failures.Add($"{Describe()}: the first start failed: {ex}");
                // The checks below need a completed start, so the rest of this round is skipped.
                continue;
            }

            foreach (var (entry, damage) in applied)
            {
                var asides = Directory.GetFiles(folder, entry.File + ".bad-*");
                foreach (var aside in asides)
                {
                    // The kept copy must equal the text written above, which shows that it was
                    // taken before the owner rewrote the file.
                    if (File.ReadAllText(aside) != damage.Text)
                    {
                        failures.Add($"{Describe()}: {Path.GetFileName(aside)} does not hold the damaged {entry.File}");
                    }
                }
                // A record is read by its declared types: a named type is ignored, not taken, nor the file refused.
                if (damage.Kind == SaveDamage.TypeNamesKind && entry.Key is not null && asides.Length > 0)
                {
                    failures.Add($"{entry.File} {damage.Kind}: the record was kept aside instead of read with the names ignored");
                }
                if (damage.Structural && asides.Length == 0)
                {
                    failures.Add($"{entry.File} {damage.Kind}: the damaged file was not kept aside");
                }
                // This searches the lines of every level, since some files are set aside without a
                // warning; only the first copy's name is looked for.
                if (asides.Length > 0 && !firstLines.Any(line => line.Contains(Path.GetFileName(asides[0]), StringComparison.Ordinal)))
                {
                    failures.Add($"{entry.File} {damage.Kind}: no log line names the kept file");
                }
            }

            // Snapshot taken before the second start, so that only copies added by that start
            // count as faults.
            var kept = Directory.GetFiles(folder, "*.bad-*").ToHashSet();
            try
            {
                var secondLines = Start(folder);
                foreach (var again in Directory.GetFiles(folder, "*.bad-*").Where(f => !kept.Contains(f)))
                {
                    // Cuts the name at ".bad-" to recover the save file: "a.json.bad-1" gives
                    // "a.json".
                    var file = Path.GetFileName(again)[..Path.GetFileName(again).IndexOf(".bad-", StringComparison.Ordinal)];
                    var cause = applied.FirstOrDefault(a => a.Key.File == file).Value?.Kind ?? "not damaged";
                    failures.Add($"round {round}: {file} ({cause}): the second start kept it aside again");
                }
                // Warnings that a healthy start also logs are allowed; Except also drops repeats,
                // so each new line is reported once.
                foreach (var line in secondLines.Except(cleanLines))
                {
                    failures.Add($"round {round}: the second start logged: {line}");
                }
            }
#pragma warning disable CA1031
            catch (Exception ex)
#pragma warning restore CA1031
            {
                failures.Add($"{Describe()}: the second start failed: {ex.Message}");
            }
        }

        Assert.True(failures.Count == 0, $"{failures.Count} faults:\n" + string.Join("\n", failures.Take(60)));
        Assert.Equal(0, PlantedType.Created);
    }

    /// <summary>Every file of the table as a first start (over the table's samples) leaves it.</summary>
    private Dictionary<SaveRecordEntry, string> RealSaves(out List<string> cleanLines)
    {
        var folder = Path.Combine(_root, "real");
        Directory.CreateDirectory(folder);
        foreach (var entry in SaveRecordTable.All.Where(e => e.Sample is not null))
        {
            File.WriteAllText(Path.Combine(folder, entry.File), entry.Sample);
        }
        Start(folder);
        // The first start may create files and log about it; this second one, over settled files,
        // gives the baseline warnings.
        cleanLines = Start(folder);
        var real = new Dictionary<SaveRecordEntry, string>();
        foreach (var entry in SaveRecordTable.All)
        {
            var path = Path.Combine(folder, entry.File);
            Assert.True(File.Exists(path), $"{entry.File} is in the table but no start-up writes it and it has no sample");
            real[entry] = File.ReadAllText(path);
        }
        // Any other file a start writes must have a table entry, or it would go untested; the two
        // logs are exempt.
        var unlisted = Directory.GetFiles(folder).Select(Path.GetFileName)
            .Where(name => name is not ("gyrmax.log" or "analytics.jsonl") && !SaveRecordTable.All.Any(e => e.File == name));
        Assert.Empty(unlisted);
        Assert.Empty(Directory.GetFiles(folder, "*.bad-*"));
        return real;
    }

    /// <summary>Starts every save owner over the folder; answers its warning and error lines.</summary>
    private static List<string> Start(string folder) => Start(folder, out _);

    /// <summary>As <see cref="Start(string)"/>, with every line at any level (a value that counts as missing is kept aside quietly).</summary>
    private static List<string> Start(string folder, out List<string> all)
    {
        // Disposed on return, so a later start over the same folder begins after this one is torn
        // down; both lists are copied out before that.
        using var startup = new SaveOwnersStartup(folder);
        startup.Start();
        all = startup.Log.Entries.Select(e => e.Message).ToList();
        return startup.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToList();
    }
}
