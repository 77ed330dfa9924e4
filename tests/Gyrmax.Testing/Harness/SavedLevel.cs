using Newtonsoft.Json.Linq;

namespace Gyrmax.Tests.Harness;

/// <summary>Starts a fresh data folder on a later board level, as a player who has won the levels before it.</summary>
internal static class SavedLevel
{
    /// <summary>Writes a user record at board level <paramref name="level"/> (0-based) into <paramref name="dataFolder"/>.</summary>
    public static void WriteInto(string dataFolder, int level)
    {
        Directory.CreateDirectory(dataFolder);
        var record = new JObject { ["UserData"] = new JObject { ["level"] = level } };
        File.WriteAllText(Path.Combine(dataFolder, "UserData.data"), record.ToString(Newtonsoft.Json.Formatting.None));
    }
}
