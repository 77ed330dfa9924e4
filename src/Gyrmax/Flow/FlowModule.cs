using Gyrmax.Engine;
using Quorlin.Gyrmax;

namespace Zentrib.Orvo.Runtime.Sample;

/// <summary>
/// Gives every host the music of a new launch (no tune made yet) and drops a boot preload no entry component took;
/// a preload started before the host stays for its entry component.
/// </summary>
public sealed class FlowModule : IHostModule
{
    /// <summary>The one instance, listed in the game's module list.</summary>
    public static readonly FlowModule Instance = new();

    private FlowModule()
    {
    }

    /// <inheritdoc />
    public string Name => "flow";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } = [typeof(GameMusic), typeof(BootContentPreload)];

    /// <inheritdoc />
    public void Install(GameHost host) => GameMusic.Forget();

    /// <inheritdoc />
    public void Uninstall()
    {
        GameMusic.Forget();
        BootContentPreload.Drop();
    }

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        if (GameMusic.Synthesis is not null)
        {
            leftovers.Add("the music still holds a tune made for a launch");
        }

        if (BootContentPreload.IsPending)
        {
            leftovers.Add("a boot preload was started and never taken");
        }
    }
}
