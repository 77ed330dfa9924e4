using System.Numerics;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>
/// Sweeps a shine over an object: centres the shine on the brain's bounds, then plays its progress effect
/// <c>nLoop</c> + 1 times (for ever when negative), <see cref="waitingDuration"/> apart, after a random delay.
/// </summary>
public sealed class ShineEffectController : Behaviour
{
    public ShaderBrain? brain;
    public FloatShaderEffectController? progressController;
    public string centerPropertyName = "_Center";
    public string rangePropertyName = "_Range";

    /// <summary>The start waits a uniformly random 0 to this many seconds.</summary>
    public float randomDelay = 1f;

    /// <summary>Extra plays after the first; negative for ever.</summary>
    public int nLoop = -1;

    /// <summary>Seconds between plays; one frame when not above 0.</summary>
    public float waitingDuration = 2f;

    private CancellationTokenSource? _routine;

    /// <summary>Whether a shine routine is under way.</summary>
    public bool IsShining => _routine is not null;

    protected override void Start() => Setup();

    /// <summary>Centres the shine on the brain's bounds and sets its range to their largest side.</summary>
    public void Setup()
    {
        if (brain is null)
        {
            return;
        }

        (Vector3 min, Vector3 max) = brain.GetBounds();
        Vector3 size = max - min;
        brain.SetVector(centerPropertyName, new Vector4((min + max) / 2f, 0f));
        brain.SetFloat(rangePropertyName, MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
    }

    /// <summary>Restarts the shine routine while the object is active.</summary>
    public void StartShine()
    {
        StopShine();
        if (SceneObject.ActiveInHierarchy)
        {
            _routine = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
            Run(_routine).Forget("Shine");
        }
    }

    public void StopShine()
    {
        if (_routine is { } routine)
        {
            _routine = null;
            routine.Cancel();
            routine.Dispose();
        }
    }

    /// <summary>Puts the shine's centre on <paramref name="point"/>.</summary>
    public void ForceCenter(Vector3 point) => brain?.SetVector(centerPropertyName, new Vector4(point, 0f));

    protected override void OnDestroy() => StopShine();

    private async Task Run(CancellationTokenSource routine)
    {
        CancellationToken token = routine.Token;
        if (randomDelay > 0f)
        {
            await Frames.Delay(SharedRandom.Range(0f, randomDelay), cancellationToken: token);
        }

        for (int played = 0; nLoop < 0 || played <= nLoop; played++)
        {
            progressController?.Play();
            await (waitingDuration > 0f ? Frames.Delay(waitingDuration, cancellationToken: token) : Frames.NextFrame(token));
        }

        if (ReferenceEquals(_routine, routine))
        {
            _routine = null;
            routine.Dispose();
        }
    }
}
