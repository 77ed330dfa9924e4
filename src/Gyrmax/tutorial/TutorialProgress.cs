using System.Globalization;
using Gyrmax.Engine;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Which tutorials are finished, kept in the stored preferences by tutorial id.</summary>
internal static class TutorialProgress
{
    private const string FinishedPrefix = "Tutorial_Finished_";

    public static bool IsFinished(int tutorialId) =>
        StoredPrefs.GetInt(FinishedPrefix + tutorialId.ToString(CultureInfo.InvariantCulture), 0) == 1;

    public static void MarkFinished(int tutorialId)
    {
        StoredPrefs.SetInt(FinishedPrefix + tutorialId.ToString(CultureInfo.InvariantCulture), 1);
        StoredPrefs.Save();
    }
}
