/*
 * Builds a map of dependencies between top folders from source text alone, using regular
 * expressions rather than a compiler. Read first strips and stores every eligible file, then
 * collects declared type names and namespace parts from all of them, and only then looks for uses.
 * That order is needed because a name can be judged only once all its declaring folders are known.
 */
using System.Text.RegularExpressions;

namespace Gyrmax.Tests;

/// <summary>
/// Which top folders of the game's source use which others' types, read from the source text: a type named in a
/// file outside its own folder (its name declared in one top folder only; a file's own member names do not count).
/// </summary>
internal static partial class FolderDependencies
{
    /// <summary>For each folder, the folders it uses, each with one file and type that shows it.</summary>
    public static Dictionary<string, Dictionary<string, string>> Read(string sourceRoot)
    {
        var sources = new Dictionary<string, (string Top, string Text)>();
        foreach (string file in Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(sourceRoot, file).Replace('\\', '/');
            string[] parts = relative.Split('/');
            // Files directly in the root have no top folder and are left out, as is build output.
            if (parts.Length > 1 && parts[0] is not ("bin" or "obj"))
            {
                sources[relative] = (parts[0], Strip(File.ReadAllText(file)));
            }
        }

        var owners = new Dictionary<string, HashSet<string>>();
        var namespaceParts = new HashSet<string>();
        foreach ((string top, string text) in sources.Values)
        {
            foreach (Match m in Declaration().Matches(text))
            {
                (owners.TryGetValue(m.Groups[1].Value, out var set) ? set : owners[m.Groups[1].Value] = []).Add(top);
            }
            // Single segments are kept, so that a dotted name can later be split into namespace
            // and type.
            foreach (Match m in Namespace().Matches(text))
            {
                namespaceParts.UnionWith(m.Groups[1].Value.Split('.'));
            }
        }

        var uses = new Dictionary<string, Dictionary<string, string>>();
        foreach ((string file, (string top, string text)) in sources.OrderBy(s => s.Key, StringComparer.Ordinal))
        {
            // Imports are dropped first, so that a using line alone does not count as a use.
            string body = UsingLine().Replace(text, string.Empty);
            var created = new HashSet<string>(Creation().Matches(body).Select(m => m.Groups[1].Value));
            var members = new HashSet<string>(Member().Matches(body).Select(m => m.Groups[1].Value));
            var names = new HashSet<string>(created);
            foreach (Match m in Name().Matches(body))
            {
                string[] chain = m.Value.Split('.');
                // If all parts before the last are namespace segments, the last is the type;
                // otherwise the first is. With Engine and UI known as segments, Engine.UI.Button
                // gives Button, while Color.White gives Color.
                names.Add(chain.Length > 1 && !chain[..^1].All(namespaceParts.Contains) ? chain[0] : chain[^1]);
            }
            foreach (string name in names.Order(StringComparer.Ordinal))
            {
                // A name that is also a member of this file is ambiguous and skipped, unless the
                // file creates it with new. Names declared in no folder or in several are skipped
                // too, as no single owner can be given.
                if ((members.Contains(name) && !created.Contains(name)) || !owners.TryGetValue(name, out var owner) || owner.Count != 1)
                {
                    continue;
                }
                string used = owner.First();
                if (used != top)
                {
                    var mine = uses.TryGetValue(top, out var d) ? d : uses[top] = [];
                    // The first example found is kept; files and names are visited in ordinal
                    // order, so the same sources give the same example.
                    mine.TryAdd(used, $"{file} uses {name}");
                }
            }
        }
        return uses;
    }

    /// <summary>
    /// Removes text that could mention types without using them. Strings shrink to an empty
    /// literal, so the code around them keeps its shape.
    /// </summary>
    private static string Strip(string source)
    {
        string text = LineComment().Replace(source, string.Empty);
        text = BlockComment().Replace(text, string.Empty);
        return StringLiteral().Replace(text, "\"\"");
    }

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record|delegate\s+\S+)\s+([A-Z]\w*)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"^\s*using [^\n]*", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    // A type name, maybe behind its namespace; not a call and not a named argument.
    [GeneratedRegex(@"(?<![\w.])(?:[A-Z]\w*\.)*[A-Z]\w*\b(?!\s*\()(?!\s*=[^=>])")]
    private static partial Regex Name();

    /// <summary>
    /// Captures only the last segment, so a creation behind a namespace yields the bare type name.
    /// It also catches what Name passes over, since a type followed by a parenthesis looks like a
    /// call there.
    /// </summary>
    [GeneratedRegex(@"\bnew\s+(?:[A-Z]\w*\.)*([A-Z]\w*)")]
    private static partial Regex Creation();

    /// <summary>
    /// Needs an access modifier in front, so locals and members without one are not collected.
    /// </summary>
    [GeneratedRegex(@"(?:public|private|protected|internal)[^;={(\n]*?\s(\w+)\s*(?:\{|=>|=|;|\()")]
    private static partial Regex Member();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex BlockComment();

    [GeneratedRegex(@"@?""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex StringLiteral();
}
