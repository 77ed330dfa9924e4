using Newtonsoft.Json.Linq;

namespace Quorlin.Gyrmax;

/// <summary>One store of the combined save document: its member name, how a section is read, installed and shown.</summary>
internal sealed class SaveImportSection(string key, string label, Func<JToken, (object? Record, string? Problem)> read, Action<object> install, Func<string> raw, Func<string?> keepAside)
{
    public string Key { get; } = key;

    /// <summary>The log line on install, {0} the record's text.</summary>
    public string Label { get; } = label;

    public Func<JToken, (object? Record, string? Problem)> Read { get; } = read;

    public Action<object> Install { get; } = install;

    /// <summary>The whole store as written, for the export.</summary>
    public Func<string> Raw { get; } = raw;

    /// <summary>Copies the store's file aside before an import replaces it.</summary>
    public Func<string?> KeepAside { get; } = keepAside;
}
