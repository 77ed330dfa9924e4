using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Effects;
using Gyrmax.Engine.Raylib;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;

namespace Gyrmax.Tests.Engine.Rendering;

/// <summary>
/// Draws one scene in a real window with the retained world layer and with everything live, and compares the two
/// pictures pixel for pixel: still, while a cog moves and after it rests, with the post-process on and after a resize.
/// </summary>
public class WorldLayerScreenshotTests
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Settle = WorldLayer.StillFramesToJoin + WorldLayer.FramesBetweenBuilds + 5;

    [DisplayFact]
    public void RetainedLayer_InAWindow_LooksExactlyLikeTheLivePass()
    {
        using VirtualDisplay display = VirtualDisplay.Open() ?? throw new InvalidOperationException("No display could be opened.");
        using var folder = new TempFolder("gyrmax-world-layer-shot");
        using var backend = new RaylibBackend(new RaylibOptions { FixedFrameDelta = 1f / 60f, Width = Width, Height = Height, TargetFps = 0 });
        using var host = new GameHost(new HostOptions { Backend = backend, DataFolder = folder.Path, LogToFile = false, Version = "test" });
        Transform cog = BuildScene();
        WorldLayer layer = RenderingModule.Layer;
        int shots = 0;

        Run(host, Settle);
        Assert.True(layer.Active && layer.Members > 0, $"the layer holds {layer.Members} instance(s), active: {layer.Active}");
        PngImage still = CompareWithLive("still");
        Assert.True(still.ColourCounts().Count > 50, "the scene is not on the picture");

        // A moving cog leaves the layer and is drawn live over its picture, depth-tested against it.
        for (int i = 0; i < 3; i++)
        {
            cog.LocalPosition += new Vector3(0.15f, 0f, 0.1f);
            cog.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f);
            host.RunFrame();
        }

        Assert.True(layer.Active, "the layer went off while one cog moved");
        Assert.False(layer.Holds(cog.SceneObject.GetComponent<MeshRenderer>()!.LayerEntry), "the moving cog is still in the layer");
        CompareWithLive("moving");

        Run(host, Settle);
        Assert.True(layer.Holds(cog.SceneObject.GetComponent<MeshRenderer>()!.LayerEntry), "the cog did not rejoin the layer after resting");
        CompareWithLive("rested");

        // The post-process draws the pass into its own target: the pictures still agree, with the effect and after it.
        PostProcessSettings.Current.Enabled = true;
        PostProcessSettings.Current.Saturation = 0.3f;
        PostProcessSettings.Current.BloomIntensity = 0.5f;
        Run(host, Settle);
        CompareWithLive("post-processed");
        PostProcessSettings.Current.Reset();
        host.RunFrame();
        CompareWithLive("post-process off");

        Raylib_cs.Raylib.SetWindowSize(Width - 60, Height - 160);
        for (int i = 0; i < 20 && Screen.Width != Width - 60; i++)
        {
            host.RunFrame();
        }

        Assert.Equal((Width - 60, Height - 160), (Screen.Width, Screen.Height));
        CompareWithLive("just resized");
        Run(host, Settle);
        Assert.True(layer.Active, "the layer did not come back after the resize");
        PngImage resized = CompareWithLive("resized");
        Assert.Equal((Width - 60, Height - 160), (resized.Width, resized.Height));

        PngImage CompareWithLive(string what)
        {
            PngImage layered = Shot(host, folder.File($"{++shots}-{what}-layered.png"));
            RenderingModule.RetainWorldLayer = false;
            PngImage live = Shot(host, folder.File($"{shots}-{what}-live.png"));
            RenderingModule.RetainWorldLayer = true;
            AssertSame(layered, live, what);
            return layered;
        }
    }

    [DisplayFact]
    public void TheGreatWorks_WithTimeStopped_LooksExactlyLikeTheLivePass()
    {
        using var shot = new MetaShot(startLevel: 12);
        // Stopped game time holds the board's animations, so two frames in a row differ only in how they were drawn.
        GameTime.TimeScale = 0f;
        for (int i = 0; i < Settle; i++)
        {
            shot.DrawNext();
            shot.Frames(1);
        }

        WorldLayer layer = RenderingModule.Layer;
        Assert.True(layer.Active && layer.Members > 400, $"the layer holds {layer.Members} instance(s), active: {layer.Active}");
        PngImage layered = shot.Take("great-works-layered");
        RenderingModule.RetainWorldLayer = false;
        PngImage live = shot.Take("great-works-live");
        AssertSame(layered, live, "level 12");
    }

    private static void Run(GameHost host, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
    }

    private static PngImage Shot(GameHost host, string path)
    {
        host.RequestScreenshot(path);
        host.RunFrame();
        // Set GYRMAX_SCREENSHOT_OUT to a folder to keep the pictures for a look.
        if (Environment.GetEnvironmentVariable("GYRMAX_SCREENSHOT_OUT") is { Length: > 0 } keep && Directory.Exists(keep))
        {
            File.Copy(path, Path.Combine(keep, Path.GetFileName(path)), overwrite: true);
        }

        return PngImage.Read(path);
    }

    private static void AssertSame(PngImage layered, PngImage live, string what)
    {
        Assert.Equal((live.Width, live.Height), (layered.Width, layered.Height));
        int differing = 0, first = -1;
        for (int i = 0; i < live.Rgba.Length; i += 4)
        {
            if (!live.Rgba.AsSpan(i, 3).SequenceEqual(layered.Rgba.AsSpan(i, 3)))
            {
                differing++;
                first = first < 0 ? i / 4 : first;
            }
        }

        Assert.True(differing == 0,
            $"{what}: {differing} pixel(s) differ, the first at ({first % live.Width}, {first / Math.Max(live.Width, 1)})");
    }

    // A lit floor of tiles, cogs on it, a post the moving cog passes behind, a see-through pane among them (drawn in place, which ends what the layer can
    // hold), cogs after it, and an overlay drawn without depth at a later sorting order.
    private static Transform BuildScene()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 8.66f, -5f);
        cameraObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 3f);
        cameraObject.AddComponent<Camera>(c => c.FieldOfView = 50f);

        Mesh tile = MeshShapes.Box(new Vector3(0.94f, 0.1f, 0.94f), "tile");
        Mesh cog = MeshShapes.Cylinder(0.4f, 0.3f, 24, "cog");
        for (int x = -3; x <= 3; x++)
        {
            for (int z = -3; z <= 3; z++)
            {
                float shade = 0.45f + (0.07f * ((x + z + 6) % 5));
                Add("Tile", tile, new Vector3(x, 0f, z), new Color(shade, shade * 0.9f, shade * 0.7f));
            }
        }

        Transform moving = Add("Cog", cog, new Vector3(-1f, 0.2f, 0f), Color.FromHex("#C9A23F"));
        Add("Post", MeshShapes.Box(new Vector3(0.5f, 0.9f, 0.2f), "post"), new Vector3(-0.6f, 0.45f, -0.3f), new Color(0.35f, 0.4f, 0.45f));
        Add("Cog", cog, new Vector3(1f, 0.2f, 1f), Color.FromHex("#8FA3B5"));
        Add("Pane", MeshShapes.Box(new Vector3(1.5f, 0.8f, 0.05f), "pane"), new Vector3(0.5f, 0.5f, -1f), new Color(0.3f, 0.6f, 1f, 0.5f));
        Add("Cog", cog, new Vector3(0f, 0.2f, -2f), Color.FromHex("#B5533C"));
        Transform overlay = Add("Overlay", MeshShapes.Box(new Vector3(0.6f, 0.05f, 0.6f), "overlay"), new Vector3(-2f, -0.5f, 2f), new Color(1f, 1f, 1f));
        MeshRenderer top = overlay.SceneObject.GetComponent<MeshRenderer>()!;
        top.Material.DepthTest = false;
        top.SortingOrder = 10;
        return moving;

        static Transform Add(string name, Mesh mesh, Vector3 at, Color color)
        {
            var o = new SceneObject(name);
            o.Transform.LocalPosition = at;
            o.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = new Material(color);
            });
            return o.Transform;
        }
    }
}
