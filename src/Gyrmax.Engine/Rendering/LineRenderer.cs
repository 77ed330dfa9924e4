/*
 * Moves a polyline's points into world space and sends them to the device as separate line
 * segments, inside the current camera pass.
 */
using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>Draws a polyline through points in its object's local space.</summary>
public sealed class LineRenderer : WorldRenderer
{
    public Vector3[] Points { get; set; } = [];

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the last point joins the first.</summary>
    public bool Loop { get; set; }

    protected internal override void Render(IGraphicsDevice device, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(device);
        Vector3[] points = Points;
        if (points.Length < 2)
        {
            return;
        }

        Matrix4x4 m = Transform.LocalToWorldMatrix;
        // Three points give 2 segments when open and 3 when looped, where the modulo below wraps
        // the last end back to point 0.
        int segments = Loop ? points.Length : points.Length - 1;
        for (int i = 0; i < segments; i++)
        {
            Vector3 a = Vector3.Transform(points[i], m);
            Vector3 b = Vector3.Transform(points[(i + 1) % points.Length], m);
            device.DrawLine3D(a, b, Color);
        }
    }
}
