using System.Numerics;
using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Writes desaturation sphere positions into a brain; no scene of this game places one.</summary>
public sealed class DesaturateSphereEffectController : Behaviour
{
    public ShaderBrain? brain;
    public string centerPropertyName = "_Array";
    public string rangePropertyName = "_Range";
    public Vector4[] positions = [];

    protected override void Start() => Setup();

    public void Setup() => brain?.SetVectorArray(centerPropertyName, positions);

    public void StartShine() => Setup();

    public void ForceCenter(Vector3 point) => brain?.SetVector(centerPropertyName, new Vector4(point, 0f));
}
