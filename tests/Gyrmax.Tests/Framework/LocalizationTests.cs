/*
 * Checks how a text key becomes shown text: Localization looks the key up by language,
 * LocalizedFormat fills the placeholders, and LocalizedText keeps a label up to date when its key,
 * variables or language change. The constructor adds an English and a deliberately smaller French
 * table to Localization.Current, which the labels also read. The harness supplies the log that the
 * missing-key tests inspect.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the harness is in place before
    /// Localization.Current is read on the next line. Keep them in this order.
    /// </summary>
    private readonly GameHarness _harness = new();
    private readonly Localization _localization = Localization.Current;

    public LocalizationTests()
    {
        _localization.AddTable(new StringTable("en", new Dictionary<string, string>
        {
            ["greet"] = "Hello",
            ["level"] = "Level {0}",
            ["pair"] = "{0} of {1}",
            ["only.en"] = "English only",
        }));
        // French lacks "pair" and "only.en", which lets the tests reach the English fallback.
        _localization.AddTable(new StringTable("fr", new Dictionary<string, string>
        {
            ["greet"] = "Bonjour",
            ["level"] = "Niveau {0}",
        }));
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void GetString_UsesTheLanguageThenEnglish_AndAMissingKeyShowsItselfLoggedOnce()
    {
        _localization.SetLanguage("fr");
        Assert.Equal("Bonjour", _localization.GetString("greet"));
        Assert.Equal("English only", _localization.GetString("only.en"));

        // The key is asked for twice but the log must hold one warning, so a label that refreshes
        // often does not flood it. An empty key gives an empty string instead of the key fallback.
        Assert.Equal("no.such.key", _localization.GetString("no.such.key"));
        Assert.Equal("no.such.key", _localization.GetString("no.such.key"));
        Assert.Equal(1, _harness.Log.Count(LogLevel.Warning, "no.such.key"));
        Assert.Equal(string.Empty, _localization.GetString(string.Empty));
    }

    /// <summary>
    /// Each row gives the pattern, the arguments and the result. A null argument fills its place
    /// with nothing, whereas an index past the end, as {2} with one argument, stays as written.
    /// </summary>
    public static TheoryData<string, object?[]?, string> Patterns => new()
    {
        { "Level {0}", [3], "Level 3" },
        { "{1} before {0}", ["a", "b"], "b before a" },
        { "{0:F2}", [0.25f], "0.25" },
        { "{0:N0} coins", [12345], "12,345 coins" },
        { "{{0}} is literal", [1], "{0} is literal" },
        { "{2} missing", ["a"], "{2} missing" },
        { "{name} unknown", null, "{name} unknown" },
        { "open {0", [1], "open {0" },
        { "stray } brace", null, "stray } brace" },
        { "{0}", [null], "" },
    };

    // A text whose placeholders and arguments disagree must show, never throw the way string.Format does.
    [Theory]
    [MemberData(nameof(Patterns))]
    public void Format_FillsWhatItCanAndLeavesTheRestAsWritten(string pattern, object?[]? args, string expected) =>
        Assert.Equal(expected, LocalizedFormat.Format(pattern, null, args));

    [Fact]
    public void Format_PrefersALocalVariableOverThePositionalArgument()
    {
        // A variable named "0" beats the first argument, so 7 is shown and "x" is ignored. No
        // variable is named "1", so that place takes the second argument with its format, giving
        // 1.5.
        var variables = new Dictionary<string, LocalVariable> { ["0"] = new IntVariable(7), ["who"] = new StringVariable("Ada") };
        Assert.Equal("7 Ada 1.5", LocalizedFormat.Format("{0} {who} {1:0.0}", variables, ["x", 1.5f]));
    }

    [Fact]
    public void Label_FollowsItsVariablesKeyAndLanguage()
    {
        var label = NewLabel("level");
        label.StringReference.Add("0", new IntVariable(1));
        var text = label.Target!;
        Assert.Equal("Level 1", text.Value);

        label.SetIntParameter("0", 5);
        Assert.Equal("Level 5", text.Value);

        // Another kind or another name is ignored.
        label.SetStringParameter("0", "x");
        label.SetIntParameter("1", 9);
        Assert.Equal("Level 5", text.Value);

        _localization.SetLanguage("fr");
        Assert.Equal("Niveau 5", text.Value);

        label.SetKey(new LocalizedString("greet"));
        Assert.Equal("Bonjour", text.Value);

        // Positional arguments fill what no variable names.
        label.SetKey("pair");
        // The variable "0" still holds 5 after the key changes, so it hides the argument 2, and
        // only 3 is taken from the list. The language is still French, so the pattern itself comes
        // from the English table.
        label.SetAllParameters([2, 3]);
        Assert.Equal("5 of 3", text.Value);
    }

    [Fact]
    public void Label_WithAMissingKey_ShowsTheKey()
    {
        var label = NewLabel("screens.none");
        Assert.Equal("screens.none", label.Target!.Value);
        Assert.True(_harness.Log.Contains(LogLevel.Warning, "screens.none"));
    }

    /// <summary>
    /// The member "a" is valid and "b" is a number, so the error must point at "b". It reports the
    /// logical path passed first, not the place on disk.
    /// </summary>
    [Fact]
    public void StringTable_ThatIsNotAnObjectOfTexts_FailsNamingTheKey()
    {
        using var folder = new TempFolder("gyrmax-strings");
        File.WriteAllText(folder.File("en.json"), "{ \"a\": \"A\", \"b\": 3 }");
        var ex = Assert.Throws<ContentException>(() => StringTable.Load("strings/en.json", folder.File("en.json"), "en"));
        Assert.Equal("strings/en.json", ex.File);
        Assert.Equal("b", ex.Field);
    }

    /// <summary>
    /// The reference is assigned in the AddComponent callback, so the label already has its key
    /// when the tests first read its text.
    /// </summary>
    private static LocalizedText NewLabel(string key)
    {
        var canvas = Ui.CreateCanvas("Canvas");
        var text = Ui.CreateText("Label", canvas.Transform, string.Empty);
        return text.SceneObject.AddComponent<LocalizedText>(l => l.StringReference = new LocalizedString(key));
    }
}
