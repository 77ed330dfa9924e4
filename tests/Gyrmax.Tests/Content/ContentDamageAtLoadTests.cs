/*
 * Damages one JSON file in a private copy of the shipped content and checks that loading the pack
 * fails with an error naming that file and field. The constructor makes the copy, Damage rewrites
 * a file in it, and LoadFails loads the pack and hands back the exception. The global injector is
 * reset before and after each test, so no state carries over.
 */
using Newtonsoft.Json.Linq;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Content;

/// <summary>Content damage that used to load silently or be blamed on another file is refused at load, by file and field.</summary>
public sealed class ContentDamageAtLoadTests : IDisposable
{
    /// <summary>
    /// The new Guid gives each test its own folder, so the copies never meet an existing file, on
    /// which File.Copy would throw.
    /// </summary>
    private readonly string _copy = Path.Combine(Path.GetTempPath(), "gyrmax-content-damage-" + Guid.NewGuid().ToString("N"));

    public ContentDamageAtLoadTests()
    {
        Injector.Instance.Reset();
        foreach (string file in Directory.GetFiles(ContentPackTests.ShippedContent, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(_copy, Path.GetRelativePath(ContentPackTests.ShippedContent, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose()
    {
        Injector.Instance.Reset();
        Directory.Delete(_copy, recursive: true);
    }

    /// <summary>
    /// Parses the file, lets the callback change the tree and writes it back. The file's root must
    /// be a JSON object, or parsing throws before any damage is done.
    /// </summary>
    private void Damage(string file, Action<JObject> change)
    {
        string path = Path.Combine(_copy, file);
        var root = JObject.Parse(File.ReadAllText(path));
        change(root);
        File.WriteAllText(path, root.ToString());
    }

    /// <summary>
    /// Assert.Throws accepts exactly ContentException, so a raw JSON or null-reference error
    /// escaping the loader fails the test.
    /// </summary>
    private ContentException LoadFails() =>
        Assert.Throws<ContentException>(() => ContentPack.Load(new ContentLoader(_copy, ContentTypes.FromGameAssembly())));

    [Fact]
    public void TheTimedRewardTracksWithoutTheirList_AreBlamedOnTheirOwnFile()
    {
        Damage("meta/timedrewards/time_rewards.json", root => root.Remove("Entries"));

        ContentException error = LoadFails();
        Assert.Equal("meta/timedrewards/time_rewards.json", error.File);
        Assert.Contains("'Entries'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ARemoteObjectOfTheWrongShape_IsRefusedNamingTheFileAndItsMember()
    {
        Damage("remote-config.json", root => root["whitelist_cheat"]!["deviceIds"] = new JObject { ["x"] = 1 });

        ContentException error = LoadFails();
        Assert.Equal("remote-config.json", error.File);
        // Only the start is compared, so the reported field may go on to a deeper member.
        Assert.StartsWith("whitelist_cheat.deviceIds", error.Field, StringComparison.Ordinal);
        Assert.Contains("WhiteListDevice", error.Message, StringComparison.Ordinal);
    }
}
