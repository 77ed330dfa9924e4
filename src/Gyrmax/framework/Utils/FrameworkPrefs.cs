/*
 * Keeps preferences in one static dictionary shared by the whole process, so values last only as
 * long as the process or until Reset clears them. Values are boxed under their key, and each
 * getter hands back the caller's default when the key is absent or holds another type.
 */
namespace Zentrib.Orvo.Runtime;

/// <summary>The stored preferences as the framework reads them.</summary>
internal static class FrameworkPrefs
{
    private static readonly Dictionary<string, object> Values = [];

    internal static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// After SetFloat("a", 2f), GetInt("a", 5) gives 5, since nothing is converted.
    /// </summary>
    internal static int GetInt(string key, int defaultValue) =>
        Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    internal static float GetFloat(string key, float defaultValue) =>
        Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    internal static string GetString(string key, string defaultValue) =>
        Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    internal static void SetInt(string key, int value) => Values[key] = value;

    internal static void SetFloat(string key, float value) => Values[key] = value;

    internal static void SetString(string key, string value) => Values[key] = value;

    internal static void DeleteKey(string key) => Values.Remove(key);

    internal static void Save()
    {
    }

    internal static void Reset() => Values.Clear();
}
