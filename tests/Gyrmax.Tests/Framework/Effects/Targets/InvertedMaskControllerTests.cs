/*
 * Checks the controller that cuts textured holes into the overlay: the per-hole arrays, the atlas
 * its masks share and the area its shader is limited to. AddEffect first finds or adds the mask's
 * tile in the atlas, then takes one of eight slots; a refused mask gives -1 and takes none. Slots
 * come back when a hole has faded out, but atlas tiles stay filled, so the two limits, eight holes
 * and sixteen masks, are tested apart.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.Tweens;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Gyrmax.Tests.Framework.Effects.Targets;

public class InvertedMaskControllerTests
{
    /// <summary>
    /// Each phase is one frame of 0.1 s. The multiplier doubles only the width, so a mix-up of the
    /// axes shows in the sizes. The mask may be null for the refusal test.
    /// </summary>
    private static SingleMaskData Data(Texture? mask) => new()
    {
        Mask = mask,
        DurationIn = 0.1f,
        DurationOut = 0.1f,
        EaseIn = Ease.Linear,
        EaseOut = Ease.Linear,
        SizeMultiplier = new Vector2(2f, 1f),
    };

    [Fact]
    public void MaskHoles_WriteTheirTileRotationAndScaledSize_AndShareOneAtlas()
    {
        using var fx = new OverlayFixture();
        MultipleInvertedMaskController masks = fx.Add<MultipleInvertedMaskController>();
        // Different alphas let the atlas pixels show which mask landed in which tile.
        Texture star = OverlayFixture.Mask("star", alpha: 200), ring = OverlayFixture.Mask("ring", alpha: 100);
        masks.AddEffect(OverlayFixture.Rect(270f, 480f, 96f, 96f), Data(star));
        masks.AddEffect(new DefaultRectProvider(new ScreenRect(new Vector2(100f, 100f), new Vector2(48f, 48f), 0.5f)), Data(ring));
        masks.AddEffect(OverlayFixture.Rect(400f, 800f), Data(star));
        fx.Harness.RunFrames(2);

        // The walk runs from the last hole added: the second star first, then the ring, then the first star.
        float[] ids = fx.Uniforms.Values["_TargetTextureIds"].Floats!;
        float[] rotations = fx.Uniforms.Values["_TargetRotations"].Floats!;
        Assert.Equal([0f, 1f, 0f], ids[..3]);
        Assert.Equal(0.5f, rotations[1]);
        // Index 2 is the first star: 96×96 px doubled in width is 192×96, and over 960 that gives
        // 0.2 and 0.1.
        Assert.Equal(new Vector4(0.2f, 0.1f, 0f, 0f), fx.Uniforms.Values["_TargetSizes"].Vectors![2]);
        Assert.Equal(3f, fx.Uniforms.GetFloat("_NTarget"));
        Assert.True(fx.Harness.Log.Contains(LogLevel.Info, "texture star already added"));

        // Both masks sit in tiles of the one atlas texture: the star top left, the ring beside it.
        Texture atlas = fx.Uniforms.Values["_TargetTextures"].Texture!;
        // Three holes but two textures, since the star is stored once. Tiles of 8 px in a 4×4 grid
        // make 32×32.
        Assert.Equal((32, 32, 2), (atlas.Width, atlas.Height, masks.Textures.Count));
        // Pixels are four bytes with alpha last. In the top row, pixel 0 is in the star's tile,
        // pixel 8 in the ring's, and pixel 24 in the fourth tile, which is still empty.
        Assert.Equal((200, 100, 0), (atlas.Pixels![3], atlas.Pixels![(8 * 4) + 3], atlas.Pixels![(8 * 3 * 4) + 3]));
        Assert.Equal(new Vector4(4f, 4f, 0.0625f, 0.0625f), fx.Uniforms.GetVector("_AtlasGrid"));
    }

    [Fact]
    public void ShadedArea_HoldsEveryHoleCircle_AndShrinksToNothingOnceTheHolesAreGone()
    {
        using var fx = new OverlayFixture();
        MultipleInvertedMaskController masks = fx.Add<MultipleInvertedMaskController>();
        Texture star = OverlayFixture.Mask("star");
        int a = masks.AddEffect(OverlayFixture.Rect(270f, 480f, 96f, 96f), Data(star));
        int b = masks.AddEffect(OverlayFixture.Rect(100f, 150f, 40f, 40f), Data(star));
        fx.Harness.RunFrames(3);

        // Doubled in width, the first hole is 192×96 px: the shader's circle round it has a radius of about 107.3 px.
        // The second (80×40 px) reaches about 44.7 px round (100, 150). The bounds hold both, with little to spare.
        Rect area = fx.Background.Material!.ShadedArea!.Value;
        float r1 = MathF.Sqrt((96f * 96f) + (48f * 48f)), r2 = MathF.Sqrt((40f * 40f) + (20f * 20f));
        // The second hole sets the left and top limits, about 55.3 and 105.3; the first sets the
        // right and bottom ones, about 377.3 and 587.3. Together they prove the area is a union
        // and not the last hole's bounds.
        Assert.InRange(area.X, 100f - r2 - 4f, 100f - r2);
        Assert.InRange(area.Y, 150f - r2 - 4f, 150f - r2);
        Assert.InRange(area.XMax, 270f + r1, 270f + r1 + 4f);
        Assert.InRange(area.YMax, 480f + r1, 480f + r1 + 4f);

        masks.RemoveEffect(a);
        masks.RemoveEffect(b);
        fx.Harness.RunFrames(4);
        // Zero width means the shader covers nothing, whereas the null below means it is not
        // limited at all.
        Assert.Equal(0f, fx.Background.Material!.ShadedArea!.Value.Width);

        // A textured background would lose its texture when drawn plain: it keeps the shader everywhere.
        fx.Background.Sprite = new Sprite(star);
        masks.AddEffect(OverlayFixture.Rect(270f, 480f), Data(star));
        fx.Harness.RunFrames(2);
        Assert.Null(fx.Background.Material!.ShadedArea);
    }

    /// <summary>
    /// Each row holds a case name, a factory and a part of the expected error. The factories put
    /// off making a texture until the test body runs, after its fixture exists. xUnit's MemberData
    /// needs this member to be public and static.
    /// </summary>
    public static TheoryData<string, Func<Texture?>, string> RefusedMasks => new()
    {
        { "missing", () => null, "Texture is null" },
        { "not in memory", () => Texture.FromPngFile(Path.Combine(AppContext.BaseDirectory, "content", "missing-mask.png")), "The texture needs to be readable" },
        { "another size", () => OverlayFixture.Mask("big", size: 16), "every mask must be 8x8 like the first" },
    };

    [Theory]
    [MemberData(nameof(RefusedMasks))]
    public void RefusedMask_IsLoggedAndTakesNoSlot(string why, Func<Texture?> mask, string error)
    {
        // Regression: a refused mask kept its slot for good and was still counted in the hole count.
        using var fx = new OverlayFixture();
        MultipleInvertedMaskController masks = fx.Add<MultipleInvertedMaskController>();
        // An accepted mask comes first because it fixes the tile size at 8×8, which is what makes
        // the 16 px mask wrong. It also holds the one slot counted at the end.
        masks.AddEffect(OverlayFixture.Rect(100f, 100f), Data(OverlayFixture.Mask("first")));
        // This case needs a file in the fixture's own data folder, which static rows cannot reach,
        // so it is chosen by its name; the text must match the row's.
        Texture? refused = why == "not in memory" ? PngOnDisk(fx) : mask();

        Assert.Equal(-1, masks.AddEffect(OverlayFixture.Rect(300f, 300f), Data(refused)));
        Assert.True(fx.Harness.Log.Contains(LogLevel.Error, error), why);
        fx.Harness.RunFrame();
        // One of eight slots is taken, by the first mask, and just that hole is drawn.
        Assert.Equal((7, 1f), (masks.RemainingTarget, fx.Uniforms.GetFloat("_NTarget")));
    }

    [Fact]
    public void SeventeenthDistinctMask_IsRefusedWithAnError_WithoutOverflowingTheAtlas()
    {
        using var fx = new OverlayFixture();
        MultipleInvertedMaskController masks = fx.Add<MultipleInvertedMaskController>();
        for (int i = 0; i < 16; i++)
        {
            int slot = masks.AddEffect(OverlayFixture.Rect(100f, 100f), Data(OverlayFixture.Mask($"mask{i}")));
            Assert.True(slot >= 0);
            // Removing each hole and running two frames frees its slot, so the sixteen additions
            // fill the 4×4 atlas without ever meeting the limit of eight holes.
            masks.RemoveEffect(slot);
            fx.Harness.RunFrames(2);
        }

        Assert.Equal(-1, masks.AddEffect(OverlayFixture.Rect(100f, 100f), Data(OverlayFixture.Mask("mask16"))));
        Assert.True(fx.Harness.Log.Contains(LogLevel.Error, "Max mask textures reached 16: texture mask16 will not be shown"));
        // All slots are free again, yet the sixteen textures remain: a tile outlives the hole that
        // brought it.
        Assert.Equal((16, 8), (masks.Textures.Count, masks.RemainingTarget));
    }

    /// <summary>
    /// The file holds a header and no pixel data. FromPngFile still returns a texture for it, and
    /// the controller then refuses that texture as not readable.
    /// </summary>
    private static Texture PngOnDisk(OverlayFixture fx)
    {
        string path = Path.Combine(fx.Harness.DataFolder, "mask.png");
        ReadOnlySpan<byte> header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 8, 0, 0, 0, 8];
        File.WriteAllBytes(path, header.ToArray());
        return Texture.FromPngFile(path);
    }
}
