using System.Numerics;
using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>Turns its object steadily (a loading cog), in unscaled time so it turns while the game is paused.</summary>
public sealed class Spinner : Behaviour
{
    private float _angle;

    /// <summary>Degrees per second; negative turns clockwise.</summary>
    public float Speed { get; set; } = -90f;

    protected override void Update()
    {
        _angle = (_angle + (Speed * GameTime.UnscaledDeltaTime)) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle * MathF.PI / 180f);
    }
}
