using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>Gives every host the manager look of its own content: none is kept from an earlier host.</summary>
public sealed class MetaModule : IHostModule
{
    /// <summary>The one instance, listed in the game's module list.</summary>
    public static readonly MetaModule Instance = new();

    private MetaModule()
    {
    }

    /// <inheritdoc />
    public string Name => "meta";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } = [typeof(ManagerLook)];

    /// <inheritdoc />
    public void Install(GameHost host) => ManagerLook.Forget();

    /// <inheritdoc />
    public void Uninstall() => ManagerLook.Forget();

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        if (ManagerLook.IsLoaded)
        {
            leftovers.Add("the manager look of a host's content is still loaded");
        }
    }
}
