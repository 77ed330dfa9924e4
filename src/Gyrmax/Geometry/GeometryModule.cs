using Gyrmax.Engine;
using Quorlin.Common;

namespace Zentrib.ScriptableMesh.Runtime;

/// <summary>Gives every host an empty path-surface registry and leaves none behind.</summary>
public sealed class GeometryModule : IHostModule
{
    /// <summary>The one instance, listed in the game's module list.</summary>
    public static readonly GeometryModule Instance = new();

    private GeometryModule()
    {
    }

    /// <inheritdoc />
    public string Name => "geometry";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } = [typeof(PathSurface)];

    /// <inheritdoc />
    public void Install(GameHost host) => PathSurface.ResetRegistry();

    /// <inheritdoc />
    public void Uninstall() => PathSurface.ResetRegistry();

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        if (PathSurface.Surfaces.Count > 0)
        {
            leftovers.Add($"the path-surface registry holds {PathSurface.Surfaces.Count} surface(s)");
        }
    }
}
