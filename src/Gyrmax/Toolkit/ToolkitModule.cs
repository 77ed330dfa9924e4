using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.WembriTools.Runtime;

/// <summary>Gives every host an empty injector, the device clock without offset in the device zone, no live scheduler and no flags set.</summary>
public sealed class ToolkitModule : IHostModule
{
    /// <summary>The one instance, listed in the game's module list.</summary>
    public static readonly ToolkitModule Instance = new();

    private ToolkitModule()
    {
    }

    /// <inheritdoc />
    public string Name => "toolkit";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } =
    [
        typeof(CustomDateTime), typeof(DebugUtility), typeof(FlagManager<>), typeof(FlagSets),
        typeof(InjectableBehaviour), typeof(Injector), typeof(LocalActionScheduler), typeof(ReflectionUtils),
        typeof(Tools.ReflectionTools), typeof(Tools.SharedRandom),
    ];

    /// <inheritdoc />
    public void Install(GameHost host) => ToolkitState.Reset();

    /// <inheritdoc />
    public void Uninstall() => ToolkitState.Reset();

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        if (Injector.Instance.Count > 0)
        {
            leftovers.Add($"the injector holds {Injector.Instance.Count} shared object(s): {Injector.Instance.HeldTypeNames}");
        }

        if (CustomDateTime.Offset != TimeSpan.Zero || !CustomDateTime.LocalZone.Equals(TimeZoneInfo.Local))
        {
            leftovers.Add($"the game clock is offset by {CustomDateTime.Offset} in zone {CustomDateTime.LocalZone.Id}");
        }

        foreach (Type type in FlagSets.InUse())
        {
            leftovers.Add($"the {type.Name} flags hold a flag or a listener");
        }
    }
}
