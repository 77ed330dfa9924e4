using System.Text.Json.Nodes;
using Gyrmax.Engine;

namespace Gyrmax.Tests.Harness;

/// <summary>
/// Marks every shipped tutorial finished in the stored preferences, for fixtures that test something else on a
/// fresh save (a tutorial would block their clicks and dim their screenshots).
/// </summary>
internal static class TutorialsSeen
{
    private static IEnumerable<string> Keys()
    {
        var enums = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Locate()!, "enums", "tutorials.json")))!;
        string asset = (string)enums["name"]!;
        return enums["enums"]!.AsArray().Select(e => $"Tutorial_{asset} {(string)e!["name"]!}");
    }

    /// <summary>In the running host's preferences (call inside the boot callback).</summary>
    public static void Mark()
    {
        foreach (string key in Keys())
        {
            StoredPrefs.SetInt(key, 1);
        }
        StoredPrefs.Save();
    }

    /// <summary>Into the preferences file of a data folder the game will start on.</summary>
    public static void WriteInto(string dataFolder)
    {
        var root = new JsonObject();
        foreach (string key in Keys())
        {
            root[key] = new JsonObject { ["int"] = 1 };
        }
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, StoredPrefs.FileName), root.ToJsonString());
    }
}
