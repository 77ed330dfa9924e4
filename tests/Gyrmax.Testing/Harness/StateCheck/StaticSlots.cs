using System.Reflection;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime.Sample;

namespace Gyrmax.Tests.Harness;

/// <summary>
/// Every static slot of the game's assemblies, each with the owner that installs and restores it: the host or a
/// module of <see cref="GameModules.All"/>. The state check compares each slot with its value at rest after every test.
/// </summary>
internal static class StaticSlots
{
    /// <summary>The owner name of the host's own state.</summary>
    public const string HostOwner = "host";

    /// <summary>The assemblies of the game: engine, backend, game and executable.</summary>
    public static IReadOnlyList<Assembly> GameAssemblies { get; } =
    [
        typeof(GameHost).Assembly, typeof(Gyrmax.Engine.Raylib.RaylibBackend).Assembly, typeof(GameModules).Assembly,
        typeof(Gyrmax.Desktop.Program).Assembly,
    ];

    /// <summary>Every slot, in a stable order.</summary>
    public static IReadOnlyList<StaticSlot> All { get; } = StaticSlot.In(GameAssemblies);

    /// <summary>Every owner's name with the types it says it owns: the host first, then the modules in install order.</summary>
    public static IReadOnlyList<(string Owner, IReadOnlyList<Type> Types)> Owners { get; } =
    [
        (HostOwner, GameHost.Owns),
        .. GameModules.All.Select(module => (module.Name, module.Owns)),
    ];

    /// <summary>The owners that name the outermost type around <paramref name="slot"/>'s: one for a slot that is owned.</summary>
    public static IReadOnlyList<string> OwnersOf(StaticSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var type = slot.Owner;
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return Owners.Where(owner => owner.Types.Contains(type)).Select(owner => owner.Owner).ToList();
    }

    /// <summary>The slots the check compares: those not marked <see cref="KeptAcrossHostsAttribute"/>, of closed types.</summary>
    public static IReadOnlyList<StaticSlot> Checked { get; } =
        All.Where(slot => !slot.IsCache && !slot.Owner.ContainsGenericParameters).ToList();
}
