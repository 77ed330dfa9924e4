using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gyrmax.Engine;

/// <summary>
/// Typed preferences (int, float, string) kept in one JSON file, <c>prefs.json</c> in the data folder. A key holds
/// one type at a time: setting another type replaces it, and reading it as a different type gives the default.
/// Changes are written by <see cref="Save"/>, and by the host on pause and quit.
/// </summary>
/// <remarks>Main thread only. A damaged file is moved aside as <c>prefs.json.bad-&lt;UTC ticks&gt;</c> and the log says so.</remarks>
public static class StoredPrefs
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "prefs.json";

    private static readonly Dictionary<string, PrefValue> Values = new(StringComparer.Ordinal);
    private static bool _loaded;
    private static bool _dirty;

    /// <summary>The full path of the preferences file.</summary>
    public static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefKind.Int, out var value) ? value.Int : defaultValue;

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefKind.Float, out var value) ? value.Float : defaultValue;

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefKind.String, out var value) ? value.String! : defaultValue;

    /// <summary>Stores an int.</summary>
    public static void SetInt(string key, int value) => Set(key, new PrefValue(PrefKind.Int, value, 0f, null));

    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float value) => Set(key, new PrefValue(PrefKind.Float, 0, value, null));

    /// <summary>Stores a string.</summary>
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new PrefValue(PrefKind.String, 0, 0f, value));
    }

    /// <summary>Whether anything is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return Values.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/>.</summary>
    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        _dirty |= Values.Remove(key);
    }

    /// <summary>Removes every key.</summary>
    public static void DeleteAll()
    {
        EnsureLoaded();
        _dirty |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>Writes the changes to disk now (atomically: a temporary file renamed over the old one).</summary>
    public static void Save()
    {
        if (!_loaded || !_dirty || string.IsNullOrEmpty(Application.PersistentDataPath))
        {
            return;
        }

        var root = new JsonObject();
        foreach (var (key, value) in Values)
        {
            root[key] = value.Kind switch
            {
                PrefKind.Int => new JsonObject { ["int"] = value.Int },
                PrefKind.Float => new JsonObject { ["float"] = value.Float },
                _ => new JsonObject { ["string"] = value.String },
            };
        }

        try
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            var temporary = FilePath + ".tmp";
            File.WriteAllText(temporary, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temporary, FilePath, overwrite: true);
            _dirty = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Prefs] Could not write {FilePath}: {exception.Message}");
        }
    }

    /// <summary>Whether the preferences file has been read since the last reset.</summary>
    internal static bool IsLoaded => _loaded || _dirty || Values.Count > 0;

    internal static void Reset()
    {
        Values.Clear();
        _loaded = false;
        _dirty = false;
    }

    private static bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return Values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private static void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        Values[key] = value;
        _dirty = true;
    }

    private static void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        if (string.IsNullOrEmpty(Application.PersistentDataPath) || !File.Exists(FilePath))
        {
            return;
        }

        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject
                ?? throw new JsonException("The top level is not an object.");
            var damaged = new List<string>();
            foreach (var (key, node) in root)
            {
                if (TryRead(node, out var value))
                {
                    Values[key] = value;
                }
                else
                {
                    damaged.Add(key);
                }
            }

            if (damaged.Count > 0)
            {
                // The readable preferences stay; the file is kept as it was before the next save drops the rest.
                var aside = KeepAside();
                _dirty = true;
                Log.Warning($"[Prefs] {FilePath} had unreadable preferences ({string.Join(", ", damaged)}); kept it as {aside} and dropped them");
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            Values.Clear();
            var aside = KeepAside();
            File.Delete(FilePath);
            Log.Warning($"[Prefs] {FilePath} was unreadable ({exception.Message}); kept it as {aside} and started empty");
        }
    }

    /// <summary>Copies the file to "prefs.json.bad-&lt;UTC ticks&gt;" (a free name); answers the copy's path.</summary>
    private static string KeepAside()
    {
        var stamp = WallClock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture);
        var aside = FilePath + ".bad-" + stamp;
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = FilePath + ".bad-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        File.Copy(FilePath, aside);
        return aside;
    }

    /// <summary>One preference: an object with one typed member holding a value of that type (a float finite).</summary>
    private static bool TryRead(JsonNode? node, out PrefValue value)
    {
        value = default;
        if (node is not JsonObject { Count: 1 } entry || entry.First().Value is not JsonValue member)
        {
            return false;
        }

        switch (entry.First().Key)
        {
            case "int" when member.TryGetValue(out int number):
                value = new PrefValue(PrefKind.Int, number, 0f, null);
                return true;
            case "float" when member.TryGetValue(out float single) && float.IsFinite(single):
                value = new PrefValue(PrefKind.Float, 0, single, null);
                return true;
            case "string" when member.TryGetValue(out string? text) && text is not null:
                value = new PrefValue(PrefKind.String, 0, 0f, text);
                return true;
            default:
                return false;
        }
    }

    private enum PrefKind
    {
        Int,
        Float,
        String,
    }

    private readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? String);
}
