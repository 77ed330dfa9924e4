using System.Globalization;
using System.Text;

namespace Zentrib.Orvo.Runtime;

/// <summary>File steps that never leave a half-written save behind.</summary>
internal static class AtomicFile
{
    internal const string TempSuffix = ".tmp";
    internal const string BadSuffix = ".bad-";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes the text next to the target, flushed to disk, then renames it over the target.</summary>
    public static void Write(string path, string text)
    {
        var temp = WriteTemp(path, text);
        Commit(temp, path);
    }

    /// <summary>First step: the whole text in "&lt;path&gt;.tmp", flushed. The target is untouched.</summary>
    public static string WriteTemp(string path, string text)
    {
        var temp = path + TempSuffix;
        var bytes = Utf8NoBom.GetBytes(text);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        return temp;
    }

    /// <summary>Second step: the rename, atomic on the same volume.</summary>
    public static void Commit(string temp, string path) => File.Move(temp, path, overwrite: true);

    /// <summary>
    /// Moves an unreadable file to "&lt;path&gt;.bad-&lt;UTC ticks&gt;" so nothing is lost; answers the new path.
    /// </summary>
    public static string KeepAside(string path, DateTime utcNow, bool copy)
    {
        var stamp = utcNow.Ticks.ToString(CultureInfo.InvariantCulture);
        var target = path + BadSuffix + stamp;
        for (var n = 1; File.Exists(target); n++)
        {
            target = path + BadSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        if (copy)
        {
            File.Copy(path, target);
        }
        else
        {
            File.Move(path, target);
        }
        return target;
    }
}
