namespace Gyrmax.Engine.Rendering;

/// <summary>
/// Named shaders that materials and effects refer to. The engine registers its own ("lit", the post-process
/// and the highlight overlay); the game may add more. The backend compiles each on first use.
/// </summary>
public static class ShaderLibrary
{
    [KeptAcrossHosts]
    private static readonly Dictionary<string, ShaderSource> Shaders = new(StringComparer.Ordinal);

    static ShaderLibrary() => RegisterBuiltIns();

    /// <summary>Adds or replaces a shader.</summary>
    public static void Register(ShaderSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Shaders[source.Name] = source;
    }

    /// <summary>The shader called <paramref name="name"/>, if registered.</summary>
    public static bool TryGet(string name, out ShaderSource source) => Shaders.TryGetValue(name, out source!);

    /// <summary>The shader called <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No shader has that name.</exception>
    public static ShaderSource Get(string name) =>
        Shaders.TryGetValue(name, out ShaderSource? source) ? source : throw new KeyNotFoundException($"No shader is registered as '{name}'.");

    private static void RegisterBuiltIns()
    {
        Register(BuiltInShaders.Lit);
        Register(BuiltInShaders.Unlit);
        Register(BuiltInShaders.LitInstanced);
        Register(BuiltInShaders.UnlitInstanced);
        Register(BuiltInShaders.PostProcess);
        Register(BuiltInShaders.HighlightHole);
    }
}
