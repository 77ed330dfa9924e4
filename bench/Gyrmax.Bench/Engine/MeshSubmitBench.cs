using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gyrmax.Engine;
using Gyrmax.Engine.Raylib;
using Gyrmax.Engine.Raylib.Rendering;
using Gyrmax.Engine.Rendering;

namespace Gyrmax.Bench.Engine;

/// <summary>
/// The world pass of a window frame with 500 lit mesh draws (four shared materials, one renderer in ten with its
/// own uniforms) through the Raylib device. Needs a display (run under xvfb-run). Under a software rasteriser the
/// frame time says little, so the cleanup prints what matters per frame: uniform uploads, uniform location
/// lookups and the CPU time spent submitting the pass.
/// </summary>
#pragma warning disable CA1001 // BenchmarkDotNet owns the lifetime: the host is disposed in GlobalCleanup.
public class MeshSubmitBench
#pragma warning restore CA1001
{
    private const int Draws = 500;
    private readonly Stopwatch _submit = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gyrmax-bench-mesh-" + Guid.NewGuid().ToString("N"));
    private RaylibBackend? _backend;
    private GameHost? _host;
    private RaylibGraphicsDevice? _device;
    private long _frames;
    private long _uploadsAtStart;
    private long _lookupsAtStart;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _backend = new RaylibBackend(new RaylibOptions { TargetFps = 0 });
        _device = (RaylibGraphicsDevice)_backend.Graphics;
        _host = new GameHost(new HostOptions { Backend = _backend, DataFolder = _folder, LogToFile = false, Version = "bench" });
        var eye = new SceneObject("Camera");
        eye.Transform.LocalPosition = new Vector3(0, 30, 0);
        eye.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        eye.AddComponent<Camera>(c => (c.Orthographic, c.OrthographicSize) = (true, 20f));
        Mesh box = MeshShapes.Box(new Vector3(0.8f, 0.4f, 0.8f));
        Material[] materials = [.. Enumerable.Range(0, 4).Select(i => new Material(new Color(0.3f + (i * 0.15f), 0.5f, 0.4f), BuiltInShaders.LitName))];
        for (int i = 0; i < Draws; i++)
        {
            var item = new SceneObject("Cog" + i);
            item.Transform.LocalPosition = new Vector3((i % 25) - 12, 0, (i / 25) - 10);
            int index = i;
            item.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = box;
                r.Material = materials[index % materials.Length];
                if (index % 10 == 0)
                {
                    r.Properties.SetColor("_Ambient", new Color(0.6f, 0.5f, 0.4f));
                }
            });
        }

        // Past the uploads of the first frames: what is left is the steady state.
        for (int i = 0; i < 3; i++)
        {
            Frame();
        }

        _frames = 0;
        _submit.Reset();
        _uploadsAtStart = _device.UniformUploads;
        _lookupsAtStart = _device.LocationLookups;
    }

    [Benchmark]
    public void Frame()
    {
        var renderer = _backend!.Renderer;
        renderer.BeginFrame(Color.Black);
        _submit.Start();
        RenderingModule.DrawWorld(renderer);
        _submit.Stop();
        renderer.EndFrame();
        _frames++;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_device is not null && _frames > 0)
        {
            Console.WriteLine(
                $"// {Draws} mesh draws per frame over {_frames} frames: "
                + $"{(_device.UniformUploads - _uploadsAtStart) / (double)_frames:F1} uniform uploads, "
                + $"{(_device.LocationLookups - _lookupsAtStart) / (double)_frames:F2} location lookups, "
                + $"{_submit.Elapsed.TotalMilliseconds * 1000 / _frames:F0} µs CPU submit per frame");
        }

        _host?.Dispose();
        _backend?.Dispose();
        _host = null;
        _backend = null;
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
