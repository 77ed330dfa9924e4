/*
 * Reads the shipped JSON files as raw text, keys and values alike, and looks up their code points
 * in FontCodepoints. Misses are gathered over the whole content folder before the single
 * assertion, so one failing run lists them all.
 */
using Gyrmax.Engine.Raylib;

namespace Gyrmax.Tests.Content;

/// <summary>Every character the shipped content can put on screen is baked into the fonts (else it draws as "?").</summary>
public sealed class ShippedGlyphsTests
{
    [Fact]
    public void EveryCharacterOfTheShippedContent_IsInTheFontAtlas()
    {
        // Being a set, it reports a character repeated within a file once for that file; ordinal
        // sorting keeps the list the same whatever order the files come in.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(ContentPackTests.ShippedContent, "*.json", SearchOption.AllDirectories))
        {
            string text = File.ReadAllText(file);
            for (int i = 0; i < text.Length; i++)
            {
                int codepoint = char.ConvertToUtf32(text, i);
                // A code point above U+FFFF, such as U+1F600, fills two chars. Without skipping
                // the second, the next ConvertToUtf32 would start on a low surrogate and throw.
                if (char.IsSurrogatePair(text, i))
                {
                    i++;
                }

                // Codes below 32 are controls such as the line breaks and tabs of the JSON layout,
                // which need no glyph.
                if (codepoint >= 32 && !FontCodepoints.Contains(codepoint))
                {
                    missing.Add($"U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}' in {Path.GetRelativePath(ContentPackTests.ShippedContent, file)}");
                }
            }
        }

        Assert.Empty(missing);
    }
}
