using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zentrib.Orvo.Runtime;

/// <summary>The player-facing texts of one language: a flat map from key to text.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> _entries;

    /// <summary>A table over <paramref name="entries"/> (copied).</summary>
    public StringTable(string language, IReadOnlyDictionary<string, string> entries)
    {
        ArgumentNullException.ThrowIfNull(language);
        ArgumentNullException.ThrowIfNull(entries);
        Language = language;
        _entries = new Dictionary<string, string>(entries, StringComparer.Ordinal);
    }

    /// <summary>The language code ("en").</summary>
    public string Language { get; }

    public int Count => _entries.Count;

    public bool TryGet(string key, out string text) => _entries.TryGetValue(key, out text!);

    /// <summary>Reads a table file: one JSON object whose members are keys with text values.</summary>
    /// <param name="file">The file name reported in errors ("strings/en.json").</param>
    /// <param name="path">The file on disk.</param>
    /// <param name="language">The table's language.</param>
    /// <exception cref="ContentException">The file is not an object of texts.</exception>
    public static StringTable Load(string file, string path, string language)
    {
        JToken root;
        try
        {
            root = JToken.Parse(File.ReadAllText(path));
        }
        catch (JsonReaderException ex)
        {
            throw new ContentException(file, ex.Path ?? "", ContentLoader.Problem(ex), ex);
        }

        if (root is not JObject obj)
        {
            throw new ContentException(file, "", "a string table must be one object of key/text members");
        }

        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in obj.Properties())
        {
            if (member.Value.Type != JTokenType.String)
            {
                throw new ContentException(file, member.Name, "the text of a key must be a string");
            }
            entries[member.Name] = (string)member.Value!;
        }
        return new StringTable(language, entries);
    }
}
