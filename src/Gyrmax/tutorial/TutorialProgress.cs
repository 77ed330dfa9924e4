using System.Globalization;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Which tutorials are finished, kept in the stored preferences by tutorial id.</summary>
internal static class TutorialProgress
{
    private const string FinishedPrefix = "Tutorial_Finished_";

    public static bool IsFinished(int tutorialId) =>
        FrameworkPrefs.GetInt(FinishedPrefix + tutorialId.ToString(CultureInfo.InvariantCulture), 0) == 1;

    public static void MarkFinished(int tutorialId)
    {
        FrameworkPrefs.SetInt(FinishedPrefix + tutorialId.ToString(CultureInfo.InvariantCulture), 1);
        FrameworkPrefs.Save();
    }
}
