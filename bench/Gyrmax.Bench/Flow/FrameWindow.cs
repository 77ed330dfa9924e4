using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.Raylib;
using Gyrmax.Engine.Raylib.Rendering;
using Gyrmax.Engine.Rendering;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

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
    private const int MaxStartUpFrames = 3000;

    public static int Run(int level, TextWriter output)
    {
        string folder = Path.Combine(Path.GetTempPath(), "gyrmax-bench-frame-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "UserData.data"),
            "{\"UserData\": {\"level\": " + (level - 1).ToString(CultureInfo.InvariantCulture) + "}}");
        try
        {
            Log.ConsoleEnabled = false;
            using var backend = new RaylibBackend(new RaylibOptions
            {
                TargetFps = 0,
                FixedFrameDelta = 1f / 60f,
                FontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"),
            });
            using var host = new GameHost(new HostOptions
            {
                Backend = backend,
                DataFolder = folder,
                LogToFile = false,
                Version = "bench",
                Modules = GameModules.All,
            });
            GlDrawCounter.Install();
            using var sampler = new FrameSampler();
            GameScenes.Boot();
            StartUpModel startUp = Injector.Instance.Get<StartUpModel>();
            for (int i = 0; i < MaxStartUpFrames && !startUp.IsReady && startUp.Failure is null; i++)
            {
                host.RunFrame();
            }

            if (!startUp.IsReady)
            {
                output.WriteLine("The game did not reach play: " + startUp.Failure);
                return 1;
            }

            for (int i = 0; i < WarmUpFrames; i++)
            {
                host.RunFrame();
            }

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
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The middle value (the mean of the middle two for an even count).</summary>
    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
