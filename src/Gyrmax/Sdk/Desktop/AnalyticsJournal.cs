using Gyrmax.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorlin.Mirabon.Desktop;

/// <summary>
/// The desktop stand-ins' back end: one JSON line per vendor SDK call in "analytics.jsonl" in the data
/// folder, plus an info log line. Writing never throws into the game.
/// </summary>
public sealed class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    private readonly string _path;
    private bool _warned;

    public AnalyticsJournal(string dataFolder) => _path = Path.Combine(dataFolder, FileName);

    public string FilePath => _path;

    /// <summary>Appends one call of <paramref name="sdk"/>: its name and its fields, in the given order.</summary>
    public void Write(string sdk, string call, JObject fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        var line = new JObject { ["sdk"] = sdk, ["call"] = call };
        foreach (var field in fields.Properties())
            line[field.Name] = field.Value;
        var text = line.ToString(Formatting.None);
        Log.Info("[SdkStandIn] " + text);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.AppendAllText(_path, text + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_warned)
                return;
            _warned = true;
            Log.Warning("[SdkStandIn] Cannot write " + _path + ": " + e.Message);
        }
    }
}
