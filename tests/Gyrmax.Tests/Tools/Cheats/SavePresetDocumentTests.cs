/*
 * Checks how the json field of a save preset is read by ContentLoader, whether it is written as an
 * object in place or as a string holding one. One test compares the shipped presets with their
 * authored source, and the other writes small documents to a temporary folder to try accepted and
 * refused forms.
 */
using Gyrmax.Tests.Content;
using Gyrmax.Tests.Harness;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Tools.Cheats;

/// <summary>A preset's document, written in place or as a text, and the checks made on it when the content is read.</summary>
public sealed class SavePresetDocumentTests : IDisposable
{
    private readonly TempFolder _folder = new("gyrmax-save-presets");

    public void Dispose() => _folder.Dispose();

    // The text of a document written in place is made when first asked for: it must be the text made at reading before.
    [Fact]
    public void ShippedPresets_GiveTheIndentedTextOfTheDocumentsAsAuthored()
    {
        const string file = "tools/save-presets.json";
        var presets = new ContentLoader(ContentPackTests.ShippedContent, ContentTypes.FromGameAssembly()).Load<SavePresetSettings>(file);
        var authored = (JArray)JObject.Parse(File.ReadAllText(Path.Combine(ContentPackTests.ShippedContent, file)))["presets"]!;

        Assert.Equal(authored.Count, presets.Count);
        for (int i = 0; i < presets.Count; i++)
        {
            JToken document = authored[i]["json"]!;
            // A document authored as a string must come back unchanged, while one authored as an
            // object comes back as its indented text.
            Assert.Equal(document.Type == JTokenType.String ? (string)document! : document.ToString(Formatting.Indented), presets.Get(i).Json);
        }
    }

    /// <summary>
    /// A null text means the document must be refused. JSON null and a blank string are accepted at
    /// this stage, but an array, a number or broken JSON is not, even inside a string.
    /// </summary>
    [Theory]
    [InlineData("""{"UserData": {"level": 2}}""", "{\n  \"UserData\": {\n    \"level\": 2\n  }\n}")]
    [InlineData("""" "{\"UserData\": {}}" """", """{"UserData": {}}""")]
    [InlineData("null", "")]
    [InlineData("\"  \"", "  ")]
    [InlineData("[1, 2]", null)]
    [InlineData("\"[1, 2]\"", null)]
    [InlineData("5", null)]
    [InlineData("\"{broken\"", null)]
    public void Document_InPlaceOrAsText_ReadsAsItsText_OrIsRefusedWhenNotAnObject(string json, string? text)
    {
        // The json argument is pasted in as JSON source, so its own quotes decide whether the
        // field is a string or an object.
        _folder.Write("presets.json", $$"""{"$class": "SavePresetSettings", "presets": [{"name": "A", "json": {{json}}}]}""");
        var loader = new ContentLoader(_folder.Path, ContentTypes.FromGameAssembly());

        if (text is null)
        {
            var error = Assert.Throws<ContentException>(() => loader.Load<SavePresetSettings>("presets"));
            Assert.Equal("presets[0].json", error.Field);
        }
        else
        {
            // Indented output uses the platform's line ending, so the expected newlines are
            // converted to match.
            Assert.Equal(text.ReplaceLineEndings(Environment.NewLine), loader.Load<SavePresetSettings>("presets").Get(0).Json);
        }
    }
}
