using System.Numerics;

namespace Gyrmax.Engine.Backend;

/// <summary>What the renderer needs to draw world geometry through one camera.</summary>
/// <param name="Position">Eye position in world space.</param>
/// <param name="Target">Point looked at.</param>
/// <param name="Up">Up direction.</param>
/// <param name="Orthographic">Orthographic (true) or perspective projection.</param>
/// <param name="FieldOfView">Vertical field of view in degrees (perspective), or view height in world units (orthographic).</param>
/// <param name="NearClip">Near clip distance.</param>
/// <param name="FarClip">Far clip distance.</param>
public readonly record struct CameraView(
    Vector3 Position,
    Vector3 Target,
    Vector3 Up,
    bool Orthographic,
    float FieldOfView,
    float NearClip = 0.1f,
    float FarClip = 1000f);
