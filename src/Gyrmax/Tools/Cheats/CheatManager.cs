using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>
/// Starts the debug console and creates every cheat, once per run, from the start-up's debug step. Lives for the
/// whole run: its object is kept across scene loads so the console's actions keep working after the boot scene.
/// </summary>
public class CheatManager : InjectableBehaviour
{
    /// <summary>The live cheat manager.</summary>
    public static CheatManager? Instance { get; private set; }

    /// <summary>When set, <see cref="InitCheat"/> creates and registers the cheats without starting the console.</summary>
    public static bool SkipDebugOverlayInit { get; set; }

    /// <summary>Tells scene components that an automated test run is in progress.</summary>
    public static bool IsTestRun { get; set; }

    /// <summary>The cheats created by <see cref="InitCheat"/>, in creation order.</summary>
    public IReadOnlyList<ACheat> Cheats => _cheats;

    private readonly List<ACheat> _cheats = [];

    /// <summary>Starts the console (unless skipped), then creates and initialises each cheat kind in registry order.</summary>
    /// <remarks>A cheat that cannot be constructed is skipped; one whose initialisation fails stops the rest.</remarks>
    public virtual void InitCheat()
    {
        if (!SkipDebugOverlayInit)
        {
            DebugConsole.Start();
        }

        foreach (Func<ACheat> kind in CheatKinds())
        {
            ACheat cheat;
            try
            {
                cheat = kind();
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                Log.Warning($"[CheatManager] A cheat could not be created and is skipped: {exception.Message}");
                continue;
            }

            _cheats.Add(cheat);
            cheat.Init();
        }
    }

    /// <summary>Forgets the live manager and the test hooks (a new host starts without them).</summary>
    public static void ResetStatics()
    {
        Instance = null;
        SkipDebugOverlayInit = false;
        IsTestRun = false;
    }

    /// <summary>The concrete cheats, in registry order.</summary>
    protected virtual IEnumerable<Func<ACheat>> CheatKinds() => [];

    /// <inheritdoc />
    protected override void OnCreated()
    {
        Instance = this;
        base.OnCreated();
    }
}
