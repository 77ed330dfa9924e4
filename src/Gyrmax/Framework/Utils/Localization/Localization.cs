using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Looks texts up by key in the current language's table, then in English.
/// </summary>
/// <remarks>
/// Tables are read from "strings/&lt;language&gt;.json" under the content folder the first time a
/// text is asked for. A key that no table holds is logged once and shown as the key itself, so a
/// missing text never stops a screen. Main thread only.
/// </remarks>
[Singleton]
public sealed class Localization
{
    /// <summary>The language every other one falls back to; it is the one shipped.</summary>
    public const string FallbackLanguage = "en";

    private readonly Dictionary<string, StringTable?> _tables = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private string? _folder;

    /// <summary>The game's instance.</summary>
    public static Localization Current => Injector.Instance.Get<Localization>();

    /// <summary>The language texts are shown in.</summary>
    public string Language { get; private set; } = FallbackLanguage;

    /// <summary>Fired after <see cref="SetLanguage"/> changed the language; labels refresh on it.</summary>
    public Signal LanguageChanged { get; } = new();

    /// <summary>The folder of the table files; the content folder's "strings" unless set.</summary>
    public string StringsFolder
    {
        get => _folder ??= Path.Combine(Application.ContentPath.Length > 0
            ? Application.ContentPath
            : ContentFolder.Locate() ?? "content", "strings");
        set
        {
            _folder = value;
            _tables.Clear();
            _reportedMissing.Clear();
        }
    }

    /// <summary>Installs a table in place of its file (tools and tests).</summary>
    public void AddTable(StringTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        _tables[table.Language] = table;
        _reportedMissing.Clear();
    }

    /// <summary>Switches the language; texts it lacks come from English.</summary>
    public void SetLanguage(string language)
    {
        ArgumentException.ThrowIfNullOrEmpty(language);
        if (language == Language)
        {
            return;
        }
        Language = language;
        _reportedMissing.Clear();
        LanguageChanged.Fire();
    }

    /// <summary>The text of <paramref name="key"/> in the current language or English.</summary>
    public bool TryGetString(string key, out string text)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Table(Language)?.TryGet(key, out text) == true)
        {
            return true;
        }
        if (Language != FallbackLanguage && Table(FallbackLanguage)?.TryGet(key, out text) == true)
        {
            return true;
        }
        text = key;
        return false;
    }

    /// <summary>The text of <paramref name="key"/>; a key no table holds is logged once and answered as itself.</summary>
    public string GetString(string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return string.Empty;
        }
        if (!TryGetString(key, out var text) && _reportedMissing.Add(key))
        {
            Log.Warning($"[Localization] No text for key '{key}' in '{Language}' or '{FallbackLanguage}'.");
        }
        return text;
    }

    /// <summary>The text of <paramref name="key"/> with its "{0}" placeholders filled from <paramref name="args"/>.</summary>
    public string Format(string key, params object?[] args) => LocalizedFormat.Format(GetString(key), null, args);

    private StringTable? Table(string language)
    {
        if (_tables.TryGetValue(language, out var table))
        {
            return table;
        }
        var file = Path.Combine(StringsFolder, language + ".json");
        if (File.Exists(file))
        {
            table = StringTable.Load("strings/" + language + ".json", file, language);
        }
        else
        {
            Log.Warning($"[Localization] No string table for '{language}' at {file}.");
        }
        _tables[language] = table;
        return table;
    }
}
