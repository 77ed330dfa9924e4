using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Quorlin.Mirabon;
using Zentrib.ScriptableMesh.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime.Sample;

/// <summary>
/// Every layer with process-wide state, in the order a game host installs them: the engine's modules, then the
/// toolkit (injector, game clock), saves, the framework (review back end, pointer hit), the SDK, the economy's hooks,
/// the tutorial managers, the geometry registries, the board's, the meta views' and the flow's launch state, and the
/// cheats. A layer that adds a static adds its module here; the test suite checks each listed module after every
/// test.
/// </summary>
public static class GameModules
{
    /// <summary>The modules of a game host, in install order.</summary>
    public static IReadOnlyList<IHostModule> All { get; } =
    [
        .. EngineModules.All,
        ToolkitModule.Instance,
        SaveModule.Instance,
        FrameworkModule.Instance,
        SdkModule.Instance,
        EconomyModule.Instance,
        TutorialModule.Instance,
        GeometryModule.Instance,
        BoardModule.Instance,
        MetaModule.Instance,
        FlowModule.Instance,
        Zentrib.WembriTools.Runtime.Cheats.CheatsModule.Instance,
    ];
}
