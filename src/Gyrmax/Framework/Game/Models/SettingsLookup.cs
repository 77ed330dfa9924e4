/*
 * Scans the array linearly, so its order decides between several matches; Get wraps TryGet and
 * throws on a miss.
 */
namespace Zentrib.Orvo.Runtime;

/// <summary>The one lookup rule of the settings bundles.</summary>
internal static class SettingsLookup
{
    public static T Get<T>(object?[] settings) => TryGet<T>(settings, out var value)
        ? value
        : throw new InvalidOperationException("No setting of type " + typeof(T).Name + " found.");

    public static bool TryGet<T>(object?[] settings, out T value)
    {
        for (var i = 0; i < settings.Length; i++)
        {
            // Null never matches a type pattern: in [null, A, B], a base type of both finds A.
            if (settings[i] is T match)
            {
                value = match;
                return true;
            }
        }
        value = default!;
        return false;
    }
}
