/*
 * Checks the noise providers and the colour palette. The noise tests change settings through a
 * ConfiguredNoiseProvider and compare the result with its inner generator, or with a separate
 * generator set up the same way. They also cover value ranges, texture layout and loading from
 * JSON. The palette tests cover lookup by index and by ratio, and blending a run of colours. Both
 * parts count OnChange calls, since one change of settings should be announced once.
 */
using System.Numerics;
using Gyrmax.Engine;
using Newtonsoft.Json;
using Zentrib.WembriTools.Runtime.Colors;
using Zentrib.WembriTools.Runtime.Noise;

namespace Gyrmax.Tests.Toolkit.Noise;

public sealed class NoiseAndPaletteTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    /// <summary>
    /// Alpha is 0, unlike the opaque colours, so that a blend also shows whether alpha is mixed.
    /// </summary>
    private static readonly Color Blue = new(0, 0, 1, 0);

    [Fact]
    public void ConfiguredProvider_StartsAtSeed1337AndAnnouncesEachSettingsChangeOnce()
    {
        var provider = new ConfiguredNoiseProvider();
        var changes = 0;
        provider.OnChange += () => changes++;

        Assert.Equal(1337, provider.Seed);
        provider.Seed = 7;
        Assert.Equal(1, changes);
        Assert.Equal(7, provider.Noise.Generator.Seed);

        // A change on the settings object must reach both the generator and the provider's own
        // event; the gain is read as well to show that its value stays at 0.5.
        provider.Noise.FractalLacunarity = 3f;
        Assert.Equal(2, changes);
        Assert.Equal(3f, provider.Noise.Generator.FractalLacunarity);
        Assert.Equal(0.5f, provider.Noise.Generator.FractalGain);
    }

    [Theory]
    [InlineData(NoiseType.Value)]
    [InlineData(NoiseType.ValueFractal)]
    [InlineData(NoiseType.Perlin)]
    [InlineData(NoiseType.PerlinFractal)]
    [InlineData(NoiseType.Simplex)]
    [InlineData(NoiseType.SimplexFractal)]
    [InlineData(NoiseType.Cellular)]
    [InlineData(NoiseType.WhiteNoise)]
    [InlineData(NoiseType.Cubic)]
    [InlineData(NoiseType.CubicFractal)]
    public void EveryNoiseType_IsDeterministicVariesAndIsClampedByTheProvider(NoiseType type)
    {
        var provider = new ConfiguredNoiseProvider();
        provider.Noise.NoiseType = type;
        provider.Noise.Frequency = 0.37f;
        // The twin is given no seed, so the equality below also requires the generator's default
        // seed to give the same noise as the provider's 1337.
        var twin = new NoiseGenerator { NoiseType = type, Frequency = 0.37f };

        var values = new HashSet<float>();
        for (var i = 0; i < 200; i++)
        {
            // Uneven steps keep the samples off the whole-number grid, where some kinds of noise
            // give the same value at each point. The negative y also covers coordinates below
            // zero.
            float x = i * 0.731f, y = i * -1.37f, z = i * 0.19f;
            var flat = provider.GetNoise(x, y);
            var deep = provider.GetNoise(x, y, z);
            Assert.InRange(flat, 0f, 1f);
            Assert.InRange(deep, 0f, 1f);
            // The range checks above use the provider, which clamps to 0 to 1. The comparison uses
            // the settings object, so differences outside that range are not hidden.
            Assert.Equal(twin.GetNoise(x, y), provider.Noise.GetNoise(x, y));
            Assert.False(float.IsNaN(provider.Noise.GetNoise(x, y, z)));
            values.Add(provider.Noise.GetNoise(x, y));
        }

        // More than 20 different values out of 200 samples is a loose limit that mainly catches a
        // type returning a constant or a handful of values.
        Assert.True(values.Count > 20, $"{type} barely varies");
    }

    [Theory]
    [InlineData(CellularReturnType.Distance)]
    [InlineData(CellularReturnType.Distance2Sub)]
    [InlineData(CellularReturnType.NoiseLookup)]
    public void CellularReturnTypes_GiveFiniteValues(CellularReturnType returnType)
    {
        var settings = new NoiseGeneratorSettings { NoiseType = NoiseType.Cellular, CellularReturnType = returnType };

        // Choosing the lookup creates the generator it samples.
        Assert.Equal(returnType == CellularReturnType.NoiseLookup, settings.CellularLookup is not null);
        // Starts at the origin, so the case where both coordinates are zero is covered too.
        for (var i = 0; i < 50; i++)
        {
            Assert.True(float.IsFinite(settings.GetNoise(i * 0.3f, i * 0.7f)));
        }
    }

    [Fact]
    public void Perturb_BaseLeavesThePointAndTheGeneratorMovesIt()
    {
        var point = new Vector3(1.3f, 2.1f, -0.4f);
        // FlatNoise does not override Perturb, so this shows the base version, which returns the
        // point as given.
        Assert.Equal(point, new FlatNoise().Perturb(point));
        Assert.NotEqual(point, new ConfiguredNoiseProvider().Perturb(point));
    }

    [Fact]
    public void SampleTexture_PutsTheHighestRowFirstAndMatchesThe2DForm()
    {
        var settings = new NoiseGeneratorSettings { NoiseType = NoiseType.Value };

        var flat = settings.SampleTexture(4, 2f);
        var grid = settings.SampleTexture2D(4, 2f);

        Assert.Equal(16, flat.Length);
        // The flat array stores the grid rows from last to first. With size 4, flat[1] is row 3,
        // column 1, and flat[14] is row 0, column 2.
        Assert.Equal(grid[3][1], flat[1]);
        Assert.Equal(grid[0][2], flat[(3 * 4) + 2]);
        Assert.All(flat, c => Assert.Equal(c.R, c.G));
    }

    [Fact]
    public void ReadFromJson_AppliesTheSettingsAndStillAnnouncesChanges()
    {
        var provider = JsonConvert.DeserializeObject<ConfiguredNoiseProvider>("{\"noise\":{\"_seed\":42,\"_noiseType\":2}}")!;
        var changes = 0;
        // Subscribes after loading, so the count covers the later change alone. It would stay 0 if
        // deserialisation had replaced the settings without connecting their event to the
        // provider.
        provider.OnChange += () => changes++;

        Assert.Equal(42, provider.Noise.Generator.Seed);
        Assert.Equal(NoiseType.Perlin, provider.Noise.Generator.NoiseType);
        provider.Noise.Frequency = 2f;
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// An index below 0 gives the first colour and one past the end gives the last: with three
    /// colours, 7 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(7, 2)]
    [InlineData(1, 1)]
    public void Palette_IndexIsClamped(int index, int expected)
    {
        var palette = new ColorPalette { Colors = [Red, Green, Blue] };
        Assert.Equal(palette.Colors[expected], palette.GetColor(index));
    }

    [Fact]
    public void Palette_RatioPicksOrBlendsAndTheEndIsTheLastColour()
    {
        var palette = new ColorPalette { Colors = [Red, Green, Blue] };
        // The float overload takes a ratio and the int overload an index, so 1f and 1 mean
        // different things. The ratio is scaled by the last index: 0.75 times 2 is 1.5, which is
        // cut down to 1, Green.
        Assert.Equal(Green, palette.GetColor(0.75f));
        Assert.Equal(Blue, palette.GetColor(1f));

        palette.Smooth = true;
        // The same 1.5 now means halfway between Green and Blue, and alpha goes from 1 to 0, so it
        // is 0.5 as well.
        Assert.Equal(new Color(0, 0.5f, 0.5f, 0.5f), palette.GetColor(0.75f));
        Assert.Equal(Blue, palette.GetColor(1f));
        Assert.Throws<InvalidOperationException>(() => new ColorPalette().GetColor(0));
    }

    [Fact]
    public void FillTilesWithColorLerp_BlendsTheInsideOnceOrChangesNothingOutOfRange()
    {
        var black = new Color(0, 0, 0, 1);
        var white = new Color(1, 1, 1, 1);
        var palette = new ColorPalette { Colors = [black, Red, Red, Red, white] };
        var changes = 0;
        palette.OnChange += () => changes++;

        // Five colours have indexes 0 to 4, so 5 is out of range and the whole call must do
        // nothing, without announcing a change.
        palette.FillTilesWithColorLerp(0, 5);
        Assert.Equal(0, changes);
        Assert.Equal(Red, palette.Colors[1]);

        palette.FillTilesWithColorLerp(0, 4);
        Assert.Equal(1, changes);
        // The end colours stay and the three between them move in quarter steps from black to
        // white. Green is compared because Red has none, so an entry left unblended would show 0.
        // The range 1..4 leaves out index 4.
        Assert.Equal([0.25f, 0.5f, 0.75f], palette.Colors[1..4].Select(c => c.G));
    }

    /// <summary>
    /// Has the two required overrides and nothing else, so the tests can reach the behaviour of the
    /// base class.
    /// </summary>
    private sealed class FlatNoise : NoiseProvider
    {
        public override float GetNoise(float x, float y) => 0f;

        public override float GetNoise(float x, float y, float z) => 0f;
    }
}
