/*
 * Checks the shapes cut out of the highlight overlay and the values handed to its shader. A hole
 * answers with a signed distance, negative inside and positive outside, and the overlay gathers
 * holes up to the shader's limit before writing them as uniforms.
 */
using System.Numerics;
using Gyrmax.Engine.Effects;
using Gyrmax.Engine.Rendering;

namespace Gyrmax.Tests.Engine.Effects;

public class HighlightOverlayTests
{
    /// <summary>
    /// The circle has radius 50, so 40 from the centre is inside and 60 is outside. The rectangle's
    /// corner arc is centred on (140, 110): (145, 115) is about 7.1 away, within the radius of 10,
    /// and (149, 119) is about 12.7 away. The band covers y from 80 to 120 at any x.
    /// </summary>
    [Theory]
    [InlineData(HighlightHoleKind.Circle, 140f, 100f, true)]
    [InlineData(HighlightHoleKind.Circle, 160f, 100f, false)]
    [InlineData(HighlightHoleKind.RoundedRect, 145f, 115f, true)]
    [InlineData(HighlightHoleKind.RoundedRect, 149f, 119f, false)]
    [InlineData(HighlightHoleKind.Band, 10000f, 105f, true)]
    [InlineData(HighlightHoleKind.Band, 100f, 130f, false)]
    public void Holes_CoverTheirShape(HighlightHoleKind kind, float x, float y, bool inside)
    {
        // Centre (100, 100), 100 x 40 (a circle of diameter 100), corners rounded by 10.
        var hole = new HighlightHole(kind, new Vector2(100, 100), new Vector2(100, 40), CornerRadius: 10f);
        Assert.Equal(inside, hole.Distance(new Vector2(x, y)) <= 0f);
    }

    [Fact]
    public void RotatedRect_TurnsWithItsRotation()
    {
        var hole = new HighlightHole(HighlightHoleKind.RoundedRect, Vector2.Zero, new Vector2(100, 10), Rotation: MathF.PI / 2f);
        // The quarter turn swaps the half extents of 50 and 5, so the long side now runs along y.
        Assert.True(hole.Distance(new Vector2(0, 45)) < 0f);
        Assert.True(hole.Distance(new Vector2(45, 0)) > 0f);
    }

    [Fact]
    public void Overlay_CutsAtMostTheShaderLimit_AndWritesItsUniforms()
    {
        var overlay = new HighlightOverlay();
        // Adds two holes more than the limit, 100 apart with radius 10 so that they cannot
        // overlap. The one at 700 is kept, the one at 900 is dropped.
        for (int i = 0; i < BuiltInShaders.MaxHoles + 2; i++)
        {
            overlay.AddHole(new HighlightHole(HighlightHoleKind.Circle, new Vector2(i * 100, 0), new Vector2(20, 20)));
        }

        Assert.True(overlay.IsInsideHole(new Vector2(700, 0)));
        Assert.False(overlay.IsInsideHole(new Vector2(900, 0)));
        var uniforms = new ShaderProperties();
        overlay.WriteUniforms(uniforms, new Vector2(540, 960));
        Assert.Equal(BuiltInShaders.MaxHoles, uniforms.GetFloat("_NTarget"));
        // Index 3 is the fourth hole, at x = 300; its centre fills the first two components.
        Assert.Equal(new Vector4(300, 0, 0, 0), uniforms.Values["_TargetCenters"].Vectors![3]);
    }
}
