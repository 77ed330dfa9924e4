using Zentrib.Orvo.Runtime.Cheats;
using Zentrib.WembriTools.Runtime.Cheats;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>The game's cheat manager: the framework's console and cheats, plus the game's own console options.</summary>
public sealed partial class GyrmaxCheatManager : CheatManager
{
    private bool _cheatsStarted;

    /// <summary>The live game cheat manager.</summary>
    public static new GyrmaxCheatManager? Instance { get; private set; }

    /// <summary>Forgets the live manager (a new host starts without one).</summary>
    public static void ResetInstance()
    {
        Instance = null;
        CheatConsoleOptions.LevelToLoad = 0;
    }

    /// <summary>Starts the console and the cheats, then lists the game's own options.</summary>
    public override void InitCheat()
    {
        _cheatsStarted = true;
        base.InitCheat();
        DebugConsole.Register(CheatConsoleOptions.Group);
        StartCurrencyHistory();
    }

    /// <inheritdoc />
    protected override IEnumerable<Func<ACheat>> CheatKinds() =>
    [
        () => new InventoryCheat(),
        () => new MirabonCheat(),
        () => new UserCheat(),
        () => new TutorialCheat(),
        () => new TimeCheat(),
        () => new SpawnCogCheat(),
    ];

    // Services are looked up when an option runs: the manager wakes in the boot scene, before the services start.
    private T Get<T>()
        where T : class => _cheatsStarted ? Injector.Instance.Get<T>() : throw new InvalidOperationException("The cheats have not started.");

    /// <inheritdoc />
    protected override void OnCreated()
    {
        Instance = this;
        base.OnCreated();
    }
}
