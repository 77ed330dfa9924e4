using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Which tutorials are finished, in the stored preferences under "Tutorial_" + the tutorial's enumeration text.</summary>
internal static class TutorialProgress
{
    private const string FinishedPrefix = "Tutorial_";

    public static bool IsFinished(DynamicEnum tutorial) => StoredPrefs.GetInt(FinishedPrefix + tutorial, 0) > 0;

    public static void MarkFinished(DynamicEnum tutorial) => StoredPrefs.SetInt(FinishedPrefix + tutorial, 1);
}
