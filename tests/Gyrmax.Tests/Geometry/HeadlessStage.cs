/*
 * Starts a game host on the headless backend with the engine and geometry modules and a temporary
 * data folder, so tests can create components and step frames by hand.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;
using Gyrmax.Tests.Harness;
using Zentrib.ScriptableMesh.Runtime;

namespace Gyrmax.Tests.Geometry;

/// <summary>A running headless host for scene components, reset when disposed.</summary>
internal sealed class HeadlessStage : IDisposable
{
    private readonly TempFolder _folder = new("gyrmax-geometry");
    private readonly HeadlessBackend _backend = new();
    /// <summary>
    /// Read in a field initializer, which runs before the constructor body switches the console log
    /// off.
    /// </summary>
    private readonly bool _consoleWas = Log.ConsoleEnabled;

    public HeadlessStage()
    {
        Log.ConsoleEnabled = false;
        Host = new GameHost(new HostOptions
        {
            Backend = _backend, DataFolder = _folder.Path, LogToFile = false, Modules = [.. EngineModules.All, GeometryModule.Instance],
        });
    }

    public GameHost Host { get; }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame();
        }
    }

    public void Dispose()
    {
        // The host goes first because it was given the backend and the folder.
        Host.Dispose();
        _backend.Dispose();
        Log.ConsoleEnabled = _consoleWas;
        _folder.Dispose();
    }
}
