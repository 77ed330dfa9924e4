using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.Raylib.Rendering;
using Gyrmax.Engine.Rendering;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// "frame-window LEVEL": the real game in the window on board level LEVEL (1-based), past start-up and a warm-up,
/// then the main thread's CPU time per frame for update and draw submission (the present left out) and the draw
/// calls raylib makes to OpenGL, world pass and UI apart, and what the retained world layer holds and what changes.
/// Prints one result line that <see cref="FrameQuick"/> reads.
/// </summary>
internal static class FrameWindow
{
    public const string Command = "frame-window";

    /// <summary>The start of the line the results are on.</summary>
    public const string ResultPrefix = "frame-window result";

    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;

    public static int Run(int level, TextWriter output)
    {
        using var game = new WindowGame("frame", level);
        GameHost host = game.Host;
        using var sampler = new FrameSampler();
        if (game.BootToPlay() is { } failure)
        {
            output.WriteLine(failure);
            return 1;
        }

        game.Run(WarmUpFrames);

        var cpu = new double[MeasuredFrames];
        var world = new double[MeasuredFrames];
        var ui = new double[MeasuredFrames];
        var worldCpu = new double[MeasuredFrames];
        var live = new double[MeasuredFrames];
        WorldLayer layer = RenderingModule.Layer;
        int buildsBefore = layer.Builds;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            sampler.BeginFrame();
            host.RunFrame();
            cpu[i] = sampler.CpuSeconds * 1000;
            world[i] = sampler.WorldDraws;
            ui[i] = sampler.UiDraws;
            worldCpu[i] = sampler.WorldCpuSeconds * 1000;
            live[i] = layer.Candidates - (layer.Active ? layer.Members : 0);
        }

        long layerBytes = (GraphicsDevice.Current as RaylibGraphicsDevice)?.WorldLayerBytes ?? 0;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"world layer: {layer.Members} of the {layer.Candidates} instances before the first self-drawn renderer held, median {Median(live):F0} not held per frame, {layer.Builds - buildsBefore} pictures drawn in {MeasuredFrames} frames, {layerBytes / 1048576.0:F1} MiB"));
        foreach (IGrouping<string, MeshRenderer> moving in WorldRenderer.ActiveList.OfType<MeshRenderer>()
            .Where(m => m.LayerEntry.StillFrames < WorldLayer.StillFramesToJoin && m.Mesh is not null)
            .GroupBy(m => $"{m.Mesh!.Name} ({m.Mesh.TriangleCount} triangles) in {m.SceneObject.Transform.Parent?.SceneObject.Name ?? m.SceneObject.Name}"))
        {
            output.WriteLine($"  changing: {moving.Count()} x {moving.Key}");
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{ResultPrefix} level {level} cpu_ms {Median(cpu):F3} world_ms {Median(worldCpu):F3} world {Median(world):F0} ui {Median(ui):F0}"));
        return 0;
    }

    /// <summary>The middle value (the mean of the middle two for an even count).</summary>
    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
