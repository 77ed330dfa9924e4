using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Noise;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>
/// Seeds every value provider of a settings asset from one seed (or, disabled, resets them to their constants), then
/// writes the seed into its noise providers and, when recursive, seeds the settings it nests the same way.
/// </summary>
/// <remarks>Each settings asset is seeded once per call, so assets that nest each other do not recurse forever.</remarks>
[ContentType]
public sealed class SeedModifier : AMeshDefinitionSettingsModifier
{
    private const int NestedSearchDepth = 10;

    [JsonProperty]
    public int Seed { get; set; } = 1337;

    /// <summary>Draw a new seed (0..99,999) from the shared random source on every run.</summary>
    [JsonProperty]
    public bool RandomizeSeed { get; set; }

    [JsonProperty]
    public bool Recursive { get; set; } = true;

    /// <summary>Write the seed into noise providers and go on into nested settings.</summary>
    [JsonProperty]
    public bool OverrideSeeds { get; set; } = true;

    [JsonProperty]
    public int MaxDepth { get; set; } = 10;

    public override void Modify(AMeshDefinitionSettings instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var visited = new HashSet<AMeshDefinitionSettings>(ReferenceEqualityComparer.Instance) { instance };
        Modify(instance, visited);
    }

    private void Modify(AMeshDefinitionSettings settings, HashSet<AMeshDefinitionSettings> visited)
    {
        if (RandomizeSeed)
        {
            Seed = SharedRandom.Range(0, 100_000);
        }

        var random = new Random(Seed);
        foreach (var provider in settings.GetAllValueProvider(Recursive, MaxDepth, ExcludedTypes?.Type))
        {
            if (Enabled)
            {
                provider.SetSeededValue((float)random.NextDouble());
            }
            else
            {
                provider.SetConstantValue();
            }
        }

        if (!OverrideSeeds)
        {
            return;
        }

        var nested = settings.GetAllFields<AMeshDefinitionSettings>(Recursive, NestedSearchDepth);
        foreach (var noise in settings.GetAllFields<NoiseProvider>(Recursive, NestedSearchDepth))
        {
            noise.Seed = Seed;
        }

        if (!Recursive)
        {
            return;
        }

        foreach (var child in nested)
        {
            if (visited.Add(child))
            {
                Modify(child, visited);
            }
        }
    }
}
