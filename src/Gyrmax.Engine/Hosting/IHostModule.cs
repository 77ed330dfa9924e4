namespace Gyrmax.Engine;

/// <summary>
/// A layer with process-wide state that a <see cref="GameHost"/> installs when it starts and removes when it is
/// disposed. The host installs its modules in the order of <see cref="HostOptions.Modules"/> and removes them in
/// the reverse order.
/// </summary>
/// <remarks>
/// A module owns every static it changes: <see cref="Install"/> puts its state at the start-of-run values and
/// registers its frame hooks, <see cref="Uninstall"/> leaves the state at rest again, and <see cref="Leftover"/>
/// says what is not at rest (the test suite checks it after every test).
/// </remarks>
public interface IHostModule
{
    /// <summary>A short name for logs and leak reports.</summary>
    string Name { get; }

    /// <summary>
    /// The types whose static state the module owns (a nested type belongs to the owner of the type around it); the
    /// test suite checks that every static the game can set belongs to one module or to the host.
    /// </summary>
    IReadOnlyList<Type> Owns { get; }

    /// <summary>Resets the module's state for <paramref name="host"/> and registers its frame hooks.</summary>
    void Install(GameHost host);

    /// <summary>Puts the module's state back at rest (what it was before any host ran).</summary>
    void Uninstall();

    /// <summary>Adds a line to <paramref name="leftovers"/> for each piece of the module's state that is not at rest.</summary>
    void Leftover(List<string> leftovers);
}
