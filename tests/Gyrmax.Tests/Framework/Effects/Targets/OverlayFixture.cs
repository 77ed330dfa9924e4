/*
 * Supplies the overlay tests with a running harness, an overlay image to add controllers to, and
 * targets and masks to feed them. A test makes the fixture, calls Add for its controller, steps
 * Harness and reads Uniforms; disposing the fixture ends the harness.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Gyrmax.Tests.Framework.Effects.Targets;

/// <summary>A headless 540×960 window with a full-screen overlay image on a canvas, stepped at 0.1 s a frame.</summary>
internal sealed class OverlayFixture : IDisposable
{
    public OverlayFixture()
    {
        Harness = new GameHarness(fixedDelta: 0.1f);
        Harness.RunFrame();
        Canvas = Ui.CreateCanvas("Canvas");
        Background = Ui.CreateImage("Overlay", Canvas.Transform, Color.Black);
    }

    public GameHarness Harness { get; }

    public Canvas Canvas { get; }

    public Image Background { get; }

    /// <summary>
    /// Looked up on each call, so it follows the image's current material. The tests read it once a
    /// controller has been added.
    /// </summary>
    public ShaderProperties Uniforms => Background.Material!.Properties;

    /// <summary>
    /// The callback hands the controller the image it is to drive.
    /// </summary>
    public T Add<T>()
        where T : UIShaderEffectController, new() =>
        Background.SceneObject.AddComponent<T>(c => c.background = Background);

    /// <summary>
    /// x and y are the rectangle's centre, not a corner.
    /// </summary>
    public static DefaultRectProvider Rect(float x, float y, float w = 100f, float h = 60f) =>
        new(new ScreenRect(new Vector2(x, y), new Vector2(w, h)));

    /// <summary>
    /// White RGBA pixels, so masks differ only in alpha, name and size; the default 8×8 takes 256
    /// bytes.
    /// </summary>
    public static Texture Mask(string name, int size = 8, byte alpha = 255)
    {
        var pixels = new byte[size * size * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (255, 255, 255, alpha);
        }

        return Texture.FromPixels(name, size, size, pixels);
    }

    public void Dispose() => Harness.Dispose();
}

/// <summary>A rectangle that can vanish, as a target destroyed under a highlight does.</summary>
internal sealed class VanishingRect(ScreenRect rect) : RectProvider
{
    public bool Present { get; set; } = true;

    public override bool IsInCanvas => true;

    /// <summary>
    /// Follows the Try pattern: without a target the result is default and must not be used.
    /// </summary>
    public override bool TryGetScreenRect(out ScreenRect result)
    {
        result = Present ? rect : default;
        return Present;
    }
}
