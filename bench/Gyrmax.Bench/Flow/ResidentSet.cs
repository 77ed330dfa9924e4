using System.Globalization;

namespace Gyrmax.Bench.Flow;

/// <summary>A process's resident set as the kernel counts it ("VmRSS" in /proc/PID/status), in KiB.</summary>
internal static class ResidentSet
{
    public static long ReadKib(string process = "/proc/self")
    {
        foreach (string line in File.ReadLines(Path.Combine(process, "status")))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
        }

        throw new InvalidOperationException(process + "/status has no VmRSS line.");
    }

    /// <summary>
    /// The resident set by kind of mapping, largest first (KiB): the managed heap and other anonymous memory, the
    /// driver's and native libraries' files, the game's assemblies. Read from /proc/PID/smaps.
    /// </summary>
    public static IReadOnlyList<(string Kind, long Kib)> ByMapping(string process = "/proc/self")
    {
        var sizes = new Dictionary<string, long>(StringComparer.Ordinal);
        string kind = "?";
        foreach (string line in File.ReadLines(Path.Combine(process, "smaps")))
        {
            if (IsHeader(line))
            {
                kind = Kind(line);
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                long kib = long.Parse(line["Rss:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                sizes[kind] = sizes.GetValueOrDefault(kind) + kib;
            }
        }

        return [.. sizes.Select(pair => (pair.Key, pair.Value)).OrderByDescending(pair => pair.Value)];
    }

    // "7f12a0000000-7f12a4000000 rw-p 00000000 00:00 0   [heap]" opens a mapping; its fields read "Rss:  1234 kB".
    private static bool IsHeader(string line)
    {
        int space = line.IndexOf(' ', StringComparison.Ordinal);
        return space > 0 && line.AsSpan(0, space).Contains('-') && !line.AsSpan(0, space).Contains(':');
    }

    private static string Kind(string header)
    {
        string[] words = header.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 6)
        {
            return "anonymous";
        }

        string path = string.Join(' ', words[5..]);
        return path.StartsWith('[') ? path : Path.GetFileName(path);
    }
}
