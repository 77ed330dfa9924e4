using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Parses content files into tokens exactly as the loader reads them, without building any content object: safe on
/// any thread, so a worker can parse what the main thread's loader then reads (see the loader's parsed-files constructor).
/// </summary>
public static class ContentFileParser
{
    /// <summary>The reader the loader reads a content file with.</summary>
    internal static JsonTextReader OpenReader(TextReader text) => new(text) { DateParseHandling = DateParseHandling.None };

    /// <summary>
    /// Parses the files of <paramref name="root"/> named by <paramref name="files"/> and every file they refer to
    /// ("$asset" references and enumeration assets), by loader name ("meta/rate.json").
    /// </summary>
    /// <remarks>
    /// A file that is missing or malformed is left out, and so are the files only it refers to: the loader then reads
    /// it from disk and reports the fault as it always does.
    /// </remarks>
    public static Dictionary<string, JToken> ParseWithReferences(string root, IEnumerable<string> files)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(files);
        var parsed = new Dictionary<string, JToken>(StringComparer.Ordinal);
        var pending = new Stack<string>();
        foreach (string file in files)
        {
            Push(pending, file);
        }

        while (pending.Count > 0)
        {
            string file = pending.Pop();
            if (parsed.ContainsKey(file) || TryParse(Path.Combine(root, file)) is not { } token)
            {
                continue;
            }

            parsed[file] = token;
            foreach (string reference in References(token))
            {
                Push(pending, reference);
            }
        }

        return parsed;
    }

    /// <summary>The file's one value as tokens; null when it is missing, malformed or followed by more content.</summary>
    public static JToken? TryParse(string fullPath)
    {
        try
        {
            using var text = File.OpenText(fullPath);
            using var reader = OpenReader(text);
            JToken token = JToken.ReadFrom(reader);
            // As the loader: anything but a comment after the value is a fault it reports itself.
            return reader.Read() && reader.TokenType != JsonToken.Comment ? null : token;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The content paths the token refers to: "$asset" references and the "enum" of enumeration values.</summary>
    public static IEnumerable<string> References(JToken token)
    {
        ArgumentNullException.ThrowIfNull(token);
        if (token is not JContainer container)
        {
            yield break;
        }

        foreach (JToken descendant in container.Descendants())
        {
            if (descendant is JProperty { Name: TaggedContentConverter.AssetTag or "enum", Value: JValue { Type: JTokenType.String } value })
            {
                yield return (string)value!;
            }
        }
    }

    private static void Push(Stack<string> pending, string path)
    {
        if (!ContentLoader.IsContentPath(path))
        {
            return;
        }

        path = path.Replace('\\', '/');
        pending.Push(path.EndsWith(ContentLoader.FileExtension, StringComparison.Ordinal) ? path : path + ContentLoader.FileExtension);
    }
}
