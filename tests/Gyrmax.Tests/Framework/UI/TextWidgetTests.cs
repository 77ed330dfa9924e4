/*
 * Covers two text components: one splits alpha tags into per-character alphas and a highlight box,
 * the other stacks copies of a label to give it depth. The constructor wires a source label, a
 * mask label and a highlight image under one panel, and every test works on those. Because the
 * headless metrics are fixed, box sizes and positions follow from character counts alone.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Gyrmax.Tests.Harness;
using Zentrib.WembriTools.Runtime.UI;

namespace Gyrmax.Tests.Framework.UI;

/// <summary>Labels laid out with the headless metrics: each character 20 units wide at size 40, lines 48 high.</summary>
public sealed class TextWidgetTests : IDisposable
{
    private readonly GameHarness _harness = new();
    private readonly RectTransform _panel;
    private readonly Text _source;
    private readonly Text _mask;
    private readonly RectTransform _image;
    private readonly MaskTagText _tagText;

    public TextWidgetTests()
    {
        var canvas = Ui.CreateCanvas("Canvas");
        // The panel sits away from the canvas centre, so a highlight worked out in canvas
        // coordinates instead of the panel's would miss the expected place.
        _panel = Ui.CreateElement("Panel", canvas.Transform, new Vector2(30f, -50f), new Vector2(800f, 200f));
        _image = Ui.CreateImage("Highlight", _panel, Color.White).RectTransform;
        // An odd size that no run of text produces, so a later test can tell an untouched image
        // from a resized one.
        _image.SizeDelta = new Vector2(7f, 7f);
        _source = Label("Source");
        _mask = Label("Mask");
        _tagText = _panel.SceneObject.AddComponent<MaskTagText>(m => (m.source, m.mask, m.targetImage) = (_source, _mask, _image));
    }

    public void Dispose() => _harness.Dispose();

    private Text Label(string name)
    {
        var text = Ui.CreateText(name, _panel, string.Empty, 40f);
        text.Alignment = TextAnchor.UpperLeft;
        // Source and mask fill the same panel from its upper left corner, so their characters lie
        // on top of each other.
        text.RectTransform.StretchToFill();
        return text;
    }

    [Theory]
    [InlineData("Find <alpha=#00>the cog<alpha=#FF> now", "Find the cog now", "1111100000001111")]
    [InlineData("<alpha=#80>half", "half", "hhhh")]
    [InlineData("no tags", "no tags", "1111111")]
    [InlineData("a<alpha=#40>b<sprite name=\"gem\">c<alpha=#ff>d", "ab<sprite name=\"gem\">cd", "1qqq1")]
    [InlineData("a <b>bold</b> <alpha=#00x>", "a <b>bold</b> <alpha=#00x>", "1111111")]
    public void Alphas_FollowTheLastAlphaTag_PerShownCharacter(string text, string untagged, string alphas)
    {
        _tagText.SetText(text);
        Assert.Equal(text, _source.Value);
        // Only valid alpha tags are taken out. The sprite tag stays and counts as one character,
        // giving the five alphas 1qqq1. The malformed tag stays too, yet it changes no alpha and
        // adds no character: the seven ones are the letters and spaces around the bold tags.
        Assert.Equal(untagged, _mask.Value);
        // The letters stand for the tags' hex values over 255: h is 80, or 128, and q is 40, or
        // 64.
        var expected = alphas.Select(c => c switch { '1' => 1f, '0' => 0f, 'h' => 128f / 255f, _ => 64f / 255f }).ToArray();
        Assert.Equal(expected, _tagText.CharacterAlphas, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Theory]
    [InlineData("Find <alpha=#00>the cog<alpha=#FF> now", 5, 11)]
    [InlineData("a<alpha=#40>b<sprite name=\"gem\">c<alpha=#ff>d", 1, 3)] // the sprite counts as one
    [InlineData("<alpha=#00>ab\ncd<alpha=#FF>", 0, 4)]
    public void Highlight_CoversTheRunBetweenTheFirstTwoTags(string text, int first, int last)
    {
        _tagText.SetText(text);
        var lines = text.Contains('\n', StringComparison.Ordinal);
        // For the first case the run is characters 5 to 11, seven in all, so 140 by 48. In the
        // two-line case the range includes the line break, but the box is two characters wide and
        // two lines high.
        var width = lines ? 40f : 20f * (last - first + 1);
        var height = lines ? 96f : 48f;
        Assert.Equal(new Vector2(0.5f, 0.5f), _image.Pivot);
        Assert.Equal(new Vector2(0.5f, 0.5f), _image.AnchorMin);
        Assert.Equal(width, _image.SizeDelta.X, 0.01f);
        Assert.Equal(height, _image.SizeDelta.Y, 0.01f);

        // The panel's rect runs from (-400, -100) to (400, 100) around its centre; text starts at its top-left.
        var left = -400f + (20f * (lines ? 0 : first));
        // First case: the left edge is -400 + 5 × 20 = -300, so the centre is at -230, and 100 -
        // 24 = 76.
        Assert.Equal(new Vector2(left + (width / 2f), 100f - (height / 2f)), _image.AnchoredPosition);
    }

    [Theory]
    [InlineData("only <alpha=#00>one tag")]
    [InlineData("ab<alpha=#00><alpha=#FF>cd")]
    public void Highlight_StaysWhereItWas_WithoutARunToCover(string text)
    {
        // One tag leaves the run without an end, and two tags side by side enclose nothing. Both
        // must leave position and size alone.
        _image.AnchoredPosition = new Vector2(11f, 12f);
        _tagText.SetText(text);
        Assert.Equal(new Vector2(11f, 12f), _image.AnchoredPosition);
        Assert.Equal(new Vector2(7f, 7f), _image.SizeDelta);
    }

    [Fact]
    public void Extrusion_RebuildsItsLayers_SteppingTowardsTheOffset_InTheSideColour()
    {
        var container = Ui.CreateElement("Depth", _panel);
        container.StretchToFill();
        // A child that was there before must be gone after a rebuild, since the container's
        // children are compared as a whole.
        Ui.CreateElement("Leftover", container);
        _source.Value = "COGS";
        _source.RectTransform.AnchoredPosition = new Vector2(5f, 5f);
        var side = Color.FromHex("#5A4A22");
        var material = new Material(Color.White, BuiltInShaders.UnlitName);
        var extruded = _panel.SceneObject.AddComponent<ExtrudedText2D>(e =>
            (e.source, e.layerContainer, e.offset, e.sideColor, e.nLayer, e.extrudedMaterial) = (_source, container, new Vector2(6f, -9f), side, 3, material));

        extruded.Rebuild();
        // The second call shows that layers are replaced and not added to.
        extruded.Rebuild();
        Assert.Equal(["Depth_00", "Depth_01", "Depth_02"], container.Children.Select(c => c.SceneObject.Name));
        for (var i = 0; i < 3; i++)
        {
            var layer = extruded.Layers[i];
            // Layer i lies (i + 1) / 3 of the way to the offset: (7, 2), (9, -1) and (11, -4). The
            // first is already one step away from the label, and the last has the full offset.
            Assert.Equal(new Vector2(5f, 5f) + (new Vector2(6f, -9f) * (i + 1) / 3f), layer.RectTransform.AnchoredPosition);
            Assert.Equal(("COGS", side, 40f), (layer.Value, layer.Color, layer.FontSize));
            Assert.Same(material, layer.Material);
        }
    }

    [Fact]
    public void Extrusion_WithoutItsOwnMaterial_UsesTheFrontLabels()
    {
        var container = Ui.CreateElement("Depth", _panel);
        var front = new Material(Color.White, BuiltInShaders.UnlitName);
        _source.Material = front;
        // No extruded material is given, so the layers must share the source label's material
        // itself, not a copy.
        var extruded = _panel.SceneObject.AddComponent<ExtrudedText2D>(e => (e.source, e.layerContainer, e.nLayer) = (_source, container, 2));
        extruded.Rebuild();
        Assert.All(extruded.Layers, l => Assert.Same(front, l.Material));
    }
}
