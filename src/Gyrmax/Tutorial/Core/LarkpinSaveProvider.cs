using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Tutorial progress in the stored preferences, written through at once.</summary>
/// <remarks>The finished key carries the enumeration asset's and the entry's names: renaming either resets progress.</remarks>
[ContentType]
public sealed class LarkpinSaveProvider : SaveProvider
{
    public override bool IsTutorialFinished(DynamicEnum name) => StoredPrefs.GetInt(FinishedKey(name), 0) > 0;

    public override void SetIsTutorialFinished(DynamicEnum name, bool isTutorialFinished)
    {
        StoredPrefs.SetInt(FinishedKey(name), isTutorialFinished ? 1 : 0);
        StoredPrefs.Save();
    }

    public override string GetLastScene(string sequenceName) => StoredPrefs.GetString("Tutorial_LastScene_" + sequenceName, "");

    public override void SetLastScene(string sequenceName, string value) => StoredPrefs.SetString("Tutorial_LastScene_" + sequenceName, value);

    public override int GetCheckpoint(string sequenceName) => StoredPrefs.GetInt("TutorialCheckpoint_" + sequenceName, 0);

    public override void SetCheckpoint(string sequenceName, int value) => StoredPrefs.SetInt("TutorialCheckpoint_" + sequenceName, value);

    private static string FinishedKey(DynamicEnum name) => "Tutorial_" + name;
}
