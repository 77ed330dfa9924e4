using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>
/// White shapes made in code, tinted by the drawing colour, so the UI needs no art files. Each is made
/// once per size and kept.
/// </summary>
public static class ProceduralSprites
{
    [KeptAcrossHosts]
    private static readonly Dictionary<(string Kind, int A, int B), Sprite> Cache = [];

    /// <summary>A rounded rectangle sliced so its corners keep their radius at any size.</summary>
    public static Sprite RoundedRect(int radius = 24)
    {
        radius = Math.Max(1, radius);
        return Cached("rounded", radius, 0, () =>
        {
            int size = (radius * 2) + 4;
            float b = radius + 1;
            return new Sprite(Painted($"rounded-{radius}", size, size, canvas => canvas.FillRoundedRect(0f, 0f, size, size, radius, Color.White)), new Vector4(b, b, b, b));
        });
    }

    /// <summary>A filled circle of the given diameter.</summary>
    public static Sprite Circle(int diameter = 64)
    {
        diameter = Math.Max(2, diameter);
        return Cached("circle", diameter, 0, () => new Sprite(Painted($"circle-{diameter}", diameter, diameter,
            canvas => canvas.FillCircle(new Vector2(diameter / 2f), diameter / 2f, Color.White))));
    }

    /// <summary>A ring (circle outline) of the given diameter and stroke.</summary>
    public static Sprite Ring(int diameter = 64, int stroke = 6)
    {
        diameter = Math.Max(2, diameter);
        return Cached("ring", diameter, stroke, () => new Sprite(Painted($"ring-{diameter}-{stroke}", diameter, diameter,
            canvas => canvas.StrokeCircle(new Vector2(diameter / 2f), (diameter / 2f) - (stroke / 2f) - 0.5f, stroke, Color.White))));
    }

    /// <summary>A square white pixel block for plain rectangles.</summary>
    public static Sprite Square => Cached("square", 4, 0, () =>
    {
        using var canvas = new PixelCanvas(4, 4);
        canvas.FillRoundedRect(-1f, -1f, 6f, 6f, 0f, Color.White);
        return new Sprite(canvas.ToTexture("square"));
    });

    /// <summary>
    /// An icon painted by <paramref name="paint"/> on a canvas of <paramref name="size"/> pixels, kept under
    /// <paramref name="name"/>. It is painted when first drawn (within that frame), or on a worker from when a view
    /// showing it is enabled (<see cref="Texture.PaintAhead"/>), so the icons of views that stay hidden, such as most
    /// popups at start-up, are never painted.
    /// </summary>
    public static Sprite Icon(string name, int size, Action<PixelCanvas> paint)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(paint);
        return Cached("icon:" + name, size, 0, () => new Sprite(Painted(name, size, size, paint)));
    }

    // Painted when first drawn, or ahead on a worker once a view showing it is enabled (as icons are): the shapes
    // of views that stay hidden at start-up, such as a popup's large halo, are never painted.
    private static Texture Painted(string name, int width, int height, Action<PixelCanvas> paint) =>
        Texture.PaintedInSteps(name, width, height, () =>
        {
            // The painter runs here, on the main thread, and only notes its shapes; the pixels are made from those.
            var canvas = new PixelCanvas(width, height);
            try
            {
                paint(canvas);
            }
            catch
            {
                canvas.Dispose();
                throw;
            }

            return () =>
            {
                using (canvas)
                {
                    return canvas.ToPixels();
                }
            };
        });

    private static Sprite Cached(string kind, int a, int b, Func<Sprite> make)
    {
        if (!Cache.TryGetValue((kind, a, b), out Sprite? sprite))
        {
            sprite = make();
            Cache[(kind, a, b)] = sprite;
        }

        return sprite;
    }
}
