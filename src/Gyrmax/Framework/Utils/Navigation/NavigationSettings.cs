using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>Which curtain, with which timings, covers a move from one scene to another.</summary>
[ContentType]
public sealed class NavigationSettings : SettingsAsset
{
    /// <summary>Searched in order; the first that fits is used.</summary>
    public ScenesToTransition[] SceneTransitions = [];

    /// <summary>Used when no entry fits or the entry names no curtain.</summary>
    public ScenesToTransition FallbackTransition;

    /// <summary>The entry for a move from <paramref name="start"/> to <paramref name="end"/>, or the fallback.</summary>
    /// <remarks>With no start only the end must match; with a start but no end only the start must.</remarks>
    public ScenesToTransition GetSceneTransition(string? start, string? end)
    {
        foreach (var entry in SceneTransitions ?? [])
        {
            var fits = string.IsNullOrEmpty(start)
                ? SamePath(entry.endScene, end)
                : string.IsNullOrEmpty(end)
                    ? SamePath(entry.startScene, start)
                    : SamePath(entry.startScene, start) && SamePath(entry.endScene, end);
            if (!fits)
            {
                continue;
            }
            if (!string.IsNullOrEmpty(entry.data.viewPrefab))
            {
                return entry;
            }
            break;
        }
        Log.Info("No transition found for " + start + " -> " + end + ", fallback to default");
        return FallbackTransition;
    }

    // An authored reference without a path and an absent scene both read as the empty path.
    private static bool SamePath(string? a, string? b) => string.Equals(a ?? string.Empty, b ?? string.Empty, StringComparison.Ordinal);
}
