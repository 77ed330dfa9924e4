/*
 * Checks how the content load answers faulty JSON. The constructor copies the shipped content into
 * a temporary folder of its own, each test but the plain read edits files in that copy, and
 * ContentPack.Load then runs over it through a ContentLoader. The expected outcome is a
 * ContentException, whose file, field, referrer or message is compared with what was edited. The
 * sweep over the shipped files builds its damage with DamageFirstValue and judges each load with
 * LoadFault; the other tests edit one known file. Shipped files are only read, and Dispose deletes
 * the copy.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Content;

/// <summary>
/// Every shipped content file is read by the content load, and each one damaged in turn stops it
/// with one error that names the file, the field and, for a file reached by reference, the referrer.
/// </summary>
public sealed class DamagedContentTests : IDisposable
{
    /// <summary>
    /// The Guid gives every test instance a fresh folder, which CopyFolder relies on: File.Copy
    /// throws when the target already exists.
    /// </summary>
    private readonly string _copy = Path.Combine(Path.GetTempPath(), "gyrmax-damaged-content-" + Guid.NewGuid().ToString("N"));

    public DamagedContentTests()
    {
        // The injector is reached through a static instance, so it outlives a single test; it is
        // reset here and again in Dispose to keep one load's state from reaching the next.
        Injector.Instance.Reset();
        CopyFolder(ContentPackTests.ShippedContent, _copy);
    }

    public void Dispose()
    {
        Injector.Instance.Reset();
        Directory.Delete(_copy, recursive: true);
    }

    /// <summary>Every JSON file of the shipped content folder, relative to it.</summary>
    private static List<string> ShippedFiles() =>
    [
        .. Directory.GetFiles(ContentPackTests.ShippedContent, "*.json", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(ContentPackTests.ShippedContent, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    [Fact]
    public void ContentLoad_ReadsEveryShippedFile()
    {
        // The loader is kept in a variable because its LoadedFiles, filled during the load, is
        // what the shipped list is compared with.
        var loader = new ContentLoader(_copy, ContentTypes.FromGameAssembly());
        ContentPack.Load(loader);

        // Files under the strings folder are exempt: this load need not read them. Everything else
        // must appear in LoadedFiles under the same slash-separated relative path that
        // ShippedFiles builds.
        var unread = ShippedFiles().Where(file => !loader.LoadedFiles.Contains(file) &&
                                                  !file.StartsWith(ContentCatalog.StringsFolder + "/", StringComparison.Ordinal));
        Assert.Empty(unread);
    }

    [Fact]
    public void EachShippedFile_DamagedInTurn_StopsTheLoadWithOneErrorNamingFileAndField()
    {
        // Faults are gathered and asserted once at the end, so a single run reports every file
        // that fails instead of stopping at the first.
        var faults = new List<string>();
        foreach (var file in ShippedFiles())
        {
            var path = Path.Combine(_copy, file);
            var original = File.ReadAllText(path);
            var (field, damaged) = DamageFirstValue(original);
            // Two damages per file. A bare 7 is valid JSON but not a usable file, and its null
            // field means only the file name is checked; the second damage must also be reported
            // at the field it was made in.
            foreach (var (kind, text, expectedField) in new[] { ("a number for the whole file", "7", (string?)null), ("a value of the wrong kind", damaged, field) })
            {
                File.WriteAllText(path, text);
                var fault = LoadFault(file, kind, expectedField);
                if (fault is not null)
                {
                    faults.Add(fault);
                }
            }
            // The file is put back before the next one is damaged; otherwise the next load could
            // stop at this file and name the wrong one.
            File.WriteAllText(path, original);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The rows climb out of the folder, give a rooted path, and use a "." segment. The last would
    /// resolve inside the folder, yet it must be refused as well.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("economy/./xp")]
    public void ReferenceOutsideTheContentFolder_NamesTheReferringFileAndField(string reference)
    {
        var meta = Path.Combine(_copy, ContentPack.MetaBundle + ".json");
        var root = JObject.Parse(File.ReadAllText(meta));
        // Entry 1 of settings must already exist, since the array indexer replaces an element and
        // does not add one. The same index appears in the expected field below.
        root["settings"]![1] = new JObject { ["$asset"] = reference };
        File.WriteAllText(meta, root.ToString());

        var error = Assert.Throws<ContentException>(() => ContentPack.Load(new ContentLoader(_copy, ContentTypes.FromGameAssembly())));
        Assert.Equal((ContentPack.MetaBundle + ".json", "settings[1].$asset"), (error.File, error.Field));
        Assert.Contains(reference, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void FaultInAReferencedFile_NamesTheFileTheFieldAndTheReferrer()
    {
        var xp = Path.Combine(_copy, "economy/xp.json");
        var root = JObject.Parse(File.ReadAllText(xp));
        var leaf = root.Descendants().OfType<JValue>().First(value => value.Type is JTokenType.Integer or JTokenType.Float);
        // The path is read before Replace, because a token taken out of its tree has an empty
        // path.
        var field = leaf.Path;
        leaf.Replace("twelve");
        File.WriteAllText(xp, root.ToString());

        var error = Assert.Throws<ContentException>(() => ContentPack.Load(new ContentLoader(_copy, ContentTypes.FromGameAssembly())));
        Assert.Equal(("economy/xp.json", field), (error.File, error.Field));
        Assert.Equal(ContentPack.MetaBundle + ".json", error.ReferringFile);
        // The index is left open, so reordering the settings in the meta bundle does not break
        // this test.
        Assert.Matches(@"^settings\[\d+\]\.\$asset$", error.ReferringField);
        Assert.Contains("referred to by bundles/meta.json", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty field means the target is searched for: the first object holding an "m" member. The
    /// value is itself JSON, so the first row puts in a text and the second a whole object.
    /// </summary>
    [Theory]
    [InlineData("economy/inventory-defaults.json", "initialResources[0].amount", "\"ten\"")]
    [InlineData("meta/rewards/reward_settings.json", "", """{"m":"1.5","e":"x"}""")]
    public void NumberWrittenAsText_IsOneContentErrorNamingTheField(string file, string field, string value)
    {
        var path = Path.Combine(_copy, file);
        var root = JObject.Parse(File.ReadAllText(path));
        var target = field.Length > 0
            ? root.SelectToken(field)!
            : root.Descendants().OfType<JObject>().First(obj => obj["m"] is not null);
        var name = target.Path;
        target.Replace(JToken.Parse(value));
        File.WriteAllText(path, root.ToString());

        var error = Assert.Throws<ContentException>(() => ContentPack.Load(new ContentLoader(_copy, ContentTypes.FromGameAssembly())));
        Assert.Equal(file, error.File);
        // A prefix is enough because the error may point at a member inside the replaced object
        // instead of the object itself.
        Assert.StartsWith(name, error.Field, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("TrackedCurrency", "meta/timedrewards/tracks", "gacha_daily", "is not a currency of the inventory")]
    [InlineData("GachaDailyKey", "enums/currencies", "Cash", "is not a timed-reward track")]
    [InlineData("SavePresetSettings", null, null, "presets[0].json")]
    public void TheDebugToolsSettings_NameAnInventoryCurrency_AuthoredTracks_AndObjectPresets(string field, string? enumAsset, string? name, string problem)
    {
        // A null enumAsset selects the presets case, where field only labels the row. The preset's
        // json becomes "[1, 2]", which parses but is an array and not an object.
        if (enumAsset is null)
        {
            var presets = Path.Combine(_copy, "tools/save-presets.json");
            var list = JObject.Parse(File.ReadAllText(presets));
            list["presets"]![0]!["json"] = "[1, 2]";
            File.WriteAllText(presets, list.ToString());
        }
        else
        {
            var path = Path.Combine(_copy, "tools/cheats.json");
            var root = JObject.Parse(File.ReadAllText(path));
            root[field] = new JObject { ["enum"] = enumAsset, ["name"] = name };
            File.WriteAllText(path, root.ToString());
        }

        var error = Assert.Throws<ContentException>(() => ContentPack.Load(new ContentLoader(_copy, ContentTypes.FromGameAssembly())));
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Answers null when the load failed as expected, otherwise a line describing the mismatch. The
    /// file is compared before the field, and a null expectedField skips the field check. Json.NET
    /// writes names with special characters as ['a.b'] in a path, so an error giving only the bare
    /// name a.b is accepted too.
    /// </summary>
    private string? LoadFault(string file, string kind, string? expectedField)
    {
        // The sweep loads twice per file within one test instance, so the constructor's single
        // reset is not enough.
        Injector.Instance.Reset();
        try
        {
            ContentPack.Load(new ContentLoader(_copy, ContentTypes.FromGameAssembly()));
            return $"{file} with {kind}: the content load accepted it";
        }
        catch (ContentException ex)
        {
            if (ex.File != file)
            {
                return $"{file} with {kind}: the error names {ex.File}: {ex.Message}";
            }
            // The field damaged, or a member inside the value that replaced it.
            if (expectedField is not null && ex.Field != expectedField && !expectedField.EndsWith("['" + ex.Field + "']", StringComparison.Ordinal) &&
                !ex.Field.StartsWith(expectedField + ".", StringComparison.Ordinal))
            {
                return $"{file} with {kind}: the error names field '{ex.Field}', not '{expectedField}': {ex.Message}";
            }
            return null;
        }
#pragma warning disable CA1031 // Any other failure is a fault of the table, reported with the rest.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            return $"{file} with {kind}: {ex.GetType().Name}: {ex.Message}";
        }
    }

    /// <summary>The first plain value of the file given a value of another kind: a text for a number or a switch, an object for a text.</summary>
    private static (string Field, string Text) DamageFirstValue(string text)
    {
        var root = (JContainer)JToken.Parse(text);
        // Tags, asset references and enum paths are passed over, as are nulls. For
        // {"$class":"A","count":3} the leaf is 3, giving the field "count" and the text
        // {"$class":"A","count":"wrong kind"}. Array elements qualify, since their parent is not a
        // property.
        var leaf = root.Descendants().OfType<JValue>()
            .FirstOrDefault(value => value.Parent is not JProperty { Name: "$class" or "$asset" or "enum" } && value.Type != JTokenType.Null);
        if (leaf is null)
        {
            // Only references and tags: the first member (the tag when there is nothing else) becomes a number.
            var member = root.Children<JProperty>().FirstOrDefault(p => p.Name != "$class") ?? root.Children<JProperty>().First();
            // Taken before the assignment, which swaps the value out of the tree. With
            // {"settings":[{"$asset":"x"}]} the path is "settings" and the whole array becomes 7.
            var path = member.Value.Path;
            member.Value = 7;
            return (path, root.ToString(Formatting.None));
        }
        var field = leaf.Path;
        leaf.Replace(leaf.Type == JTokenType.String ? new JObject { ["wrong"] = 1 } : new JValue("wrong kind"));
        return (field, root.ToString(Formatting.None));
    }

    /// <summary>
    /// Copies files of every type, creating folders as files need them; an empty source folder is
    /// therefore not reproduced.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
