/*
 * Checks the modifiers that change settings, mesh definitions, renderers and scene objects, mostly
 * by calling Modify directly and reading the target. CubeSettings serves as the settings under
 * test: its size provider ranges from 1 to 3, and its nested field lets one settings object hold
 * another. The seed and override tests rely on fields found by name and type inside such objects.
 * Tests that need scene objects open a HeadlessStage first.
 */
using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ScriptableMesh.Runtime.Modifiers;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Colors;
using ValueType = Zentrib.ScriptableMesh.Runtime.Providers.ValueType;

namespace Gyrmax.Tests.Geometry;

public sealed class MeshModifierTests
{
    [Fact]
    public void SeedModifier_EqualSeedsGiveEqualValuesAndSeedNoise()
    {
        var a = new CubeSettings();
        var b = new CubeSettings();

        // Two separate modifiers with the default seed act on two separate settings, so equal
        // values can come only from the seed.
        new SeedModifier().Modify(a);
        new SeedModifier().Modify(b);

        Assert.Equal(ValueType.Seeded, a.size.ValueType);
        Assert.Equal(a.size.GetValue(), b.size.GetValue());
        Assert.InRange(a.size.GetValue(), 1f, 3f);
        Assert.Equal(1337, a.noise.Seed);
    }

    [Fact]
    public void SeedModifier_Disabled_ResetsProvidersButStillSeedsNoise()
    {
        var settings = new CubeSettings();
        // Seeded beforehand so there is something to undo; the disabled modifier must bring the
        // provider back to its constant value of 2.
        settings.size.SetSeededValue(1f);

        new SeedModifier { Enabled = false, Seed = 42 }.Modify(settings);

        Assert.Equal(ValueType.Constant, settings.size.ValueType);
        Assert.Equal(2f, settings.size.GetValue());
        Assert.Equal(42, settings.noise.Seed);
    }

    [Fact]
    public void SeedModifier_SettingsThatNestEachOther_AreEachSeededAndTheRunEnds()
    {
        // Two assets holding each other once recursed until the stack overflowed.
        var a = new CubeSettings();
        var b = new CubeSettings { nested = a };
        a.nested = b;

        // Started on a alone, so b can be seeded only by following the nested field, and b leads
        // straight back to a.
        new SeedModifier { Seed = 7 }.Modify(a);

        Assert.Equal(ValueType.Seeded, b.size.ValueType);
        Assert.Equal(7, b.noise.Seed);
    }

    [Fact]
    public void OverrideValueModifier_CopiesMarkedValuesIntoNestedFieldsByName()
    {
        var child = new CubeSettings();
        var parent = new CubeSettings { nested = child };
        // A seeded value of 1 selects the top of the range 1 to 3, so 3 is the number to look for
        // in the child, whose width starts at 1.
        parent.size.SetSeededValue(1f);

        new OverrideValueModifier().Modify(parent);

        // The provider overrides the child's provider; the extra name "width" takes its answer converted to a float.
        Assert.Equal(ValueType.Overriden, child.size.ValueType);
        Assert.Equal(3f, child.size.GetValue());
        Assert.Equal(3f, child.width);
    }

    [Fact]
    public void OverrideValueModifier_Disabled_ChangesNothing()
    {
        var child = new CubeSettings();
        var parent = new CubeSettings { nested = child };

        new OverrideValueModifier { Enabled = false }.Modify(parent);

        Assert.Equal(ValueType.Constant, child.size.ValueType);
    }

    [Fact]
    public void Bounds_ValueBoxIsCentredUnitAndMeshBoxHoldsTheOrigin()
    {
        // An empty definition is enough because this strategy's box does not depend on the mesh.
        var value = new ValueBoundsStrategy().GetBounds(new MeshDefinition());
        Assert.Equal(new Vector3(-0.5f), value.Min);
        Assert.Equal(new Vector3(0.5f), value.Max);

        // The vertices alone would give a minimum of (1, 3, 1); the expected zero shows that the
        // origin is counted in.
        var mesh = new MeshDefinition { Vertices = [new Vector3(2f, 3f, 4f), new Vector3(1f, 5f, 1f)] };
        var box = new MeshBoundsStrategy().GetBounds(mesh);
        Assert.Equal(Vector3.Zero, box.Min);
        Assert.Equal(new Vector3(2f, 5f, 4f), box.Max);
    }

    [Fact]
    public void AxisColorModifier_Defaults_PaintBottomWithTheFirstColourAndTopWithTheLast()
    {
        var red = new Color(1f, 0f, 0f);
        var blue = new Color(0f, 0f, 1f);
        // The x of 3 on the second vertex must not matter, since the default axis is y. Two
        // vertices at the extremes take the end colours, so the white in the middle is not used.
        var mesh = new MeshDefinition { Vertices = [new Vector3(0f, -0.5f, 0f), new Vector3(3f, 0.5f, 0f)] };

        new AxisColorModifier { Palette = new ColorPalette { Colors = [red, Color.White, blue] } }.Modify(mesh);

        Assert.Equal([red, blue], mesh.Colors!);
    }

    [Fact]
    public void TransformModifiers_TotalMatrixMatchesApplyingThemInListOrder()
    {
        var settings = new CubeSettings();
        var move = new TransformModifier { Translation = new Vector3(1f, 0f, 0f) };
        var grow = new TransformModifier { Scale = new Vector3(2f), EulerAngles = new Vector3(0f, 90f, 0f), Enabled = false };
        settings.mdModifiers.AddRange([move, grow]);
        var mesh = new MeshDefinition { Vertices = [new Vector3(0f, 0f, 1f)] };

        // Enabled for the step-by-step run, which takes (0, 0, 1) to (1, 0, 1) by the move, (2, 0,
        // 2) by the scale and (2, 0, −2) by the turn.
        grow.Enabled = true;
        move.Modify(mesh);
        grow.Modify(mesh);

        // Composing in the other order would move the point to (3, 0, 0). Disabled modifiers count in the total too.
        grow.Enabled = false;
        Assert.Equal(mesh.Vertices![0], Vector3.Transform(new Vector3(0f, 0f, 1f), settings.GetTotalTransformMatrix()), new Vector3Comparer(1e-5f));
    }

    [Fact]
    public void RendererAndObjectModifiers_StoreTheirValues()
    {
        using var stage = new HeadlessStage();
        var renderer = new SceneObject("r").AddComponent<Gyrmax.Engine.Rendering.MeshRenderer>();

        new RenderingLayerModifier { LayerMask = 6 }.Modify(renderer);
        new ShadowModifer { ShadowCastingMode = Gyrmax.Engine.Rendering.ShadowCastingMode.TwoSided, ReceiveShadow = true }.Modify(renderer);
        // Disabled on purpose, so the object's layer must stay at 0 while the two renderer
        // modifiers above take effect.
        new LayerModifier { Layer = 5, Enabled = false }.Modify(renderer.SceneObject);

        Assert.Equal(6u, renderer.RenderingLayerMask);
        Assert.Equal(Gyrmax.Engine.Rendering.ShadowCastingMode.TwoSided, renderer.ShadowCastingMode);
        Assert.True(renderer.ReceiveShadows);
        Assert.Equal(0, renderer.SceneObject.Layer);
    }

    [Fact]
    public void OutlineModifer_AddsAnInsideOutColouredCopyUnderTheTransform()
    {
        using var stage = new HeadlessStage();
        var settings = new CubeSettings();
        var body = new SceneObject("body");
        var definition = new Zentrib.ScriptableMesh.Runtime.Solids.ScriptableCube().Build();
        // Keeps the arrays after a build, as the definition is still needed when the outline is
        // made from it.
        definition.SetAutoDestroy(false);
        // A range on an array makes a copy, so this still holds the original order whatever
        // happens to the definition.
        var first = definition.Triangles![..3];
        var black = new Color(0f, 0f, 0f, 1f);

        new OutlineModifer { Thickness = 0.5f }.Modify(new TransformMeshDefinition(body.Transform, definition, settings));

        var outline = body.Transform.GetChild(0);
        Assert.Equal("outline", outline.SceneObject.Name);
        var mesh = outline.SceneObject.GetComponent<Gyrmax.Engine.Rendering.MeshRenderer>()!.Mesh!;
        // The index list is reversed as a whole, so the first triangle comes out last with its
        // corners turned round. That flips the faces inwards, and the slightly larger copy shows
        // only as a rim round the body.
        Assert.Equal(first.Reverse(), mesh.Indices[^3..]);
        Assert.All(mesh.Colors!, c => Assert.Equal(black, c));
        Assert.True(outline.LocalScale.X > 1f);
    }
}
