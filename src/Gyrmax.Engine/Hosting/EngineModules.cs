using Gyrmax.Engine.Audio;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;

namespace Gyrmax.Engine;

/// <summary>The engine's own host modules, in the order a host installs them.</summary>
public static class EngineModules
{
    /// <summary>Rendering (cameras, world pass, effects), then the UI (events, layout, canvases), then audio.</summary>
    public static IReadOnlyList<IHostModule> All { get; } = [RenderingModule.Instance, UiModule.Instance, AudioModule.Instance];
}
