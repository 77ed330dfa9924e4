using System.Numerics;
using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>
/// World-space spheres around up to <see cref="MaxTarget"/> objects, each grown in and out by its own state
/// machine, written through a <see cref="ShaderBrain"/> as positions with radii. No scene of this game adds one.
/// </summary>
public abstract class ShaderBrainTargetEffectController<T> : Behaviour
    where T : TargetControllerData
{
    public const string PositionsProperty = "_Positions";
    public const string LengthProperty = "_Length";
    public const int MaxTarget = 8;

    public ShaderBrain? shaderBrain;

    protected readonly Vector4[] Centers = new Vector4[MaxTarget];
    protected readonly TargetEffectController<T>[] controllers = new TargetEffectController<T>[MaxTarget];
    protected readonly List<RunningController3D> runningControllers = new(MaxTarget);
    private readonly Vector3[] _lastPositions = new Vector3[MaxTarget];

    protected ShaderBrainTargetEffectController()
    {
        for (int i = 0; i < MaxTarget; i++)
        {
            controllers[i] = new TargetEffectController<T>();
        }
    }

    public int RemainingTarget => MaxTarget - runningControllers.Count;

    /// <summary>The sphere radius a target of <paramref name="data"/> grows to.</summary>
    protected abstract float GetRange(T data);

    public int AddEffect(Transform target, T data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (runningControllers.Count >= MaxTarget)
        {
            Log.Warning($"Max sphere targets reached ({MaxTarget})");
            return -1;
        }

        for (int i = 0; i < MaxTarget; i++)
        {
            if (!controllers[i].IsRunning)
            {
                controllers[i].SetData(data);
                runningControllers.Add(new RunningController3D(i, target));
                controllers[i].Play();
                return i;
            }
        }

        return -1;
    }

    public void RemoveEffect(int id)
    {
        if (id >= 0 && id < MaxTarget)
        {
            controllers[id].Stop();
        }
    }

    public void RemoveEffect(Transform target)
    {
        foreach (RunningController3D entry in runningControllers)
        {
            if (ReferenceEquals(entry.target, target))
            {
                controllers[entry.index].Stop();
                return;
            }
        }
    }

    /// <summary>Drops every sphere at once; their slots are free again.</summary>
    public void Clear()
    {
        foreach (TargetEffectController<T> controller in controllers)
        {
            controller.Stop();
            controller.IsRunning = false;
        }

        runningControllers.Clear();
    }

    protected override void Awake() => UpdateShader(0);

    protected override void Update() => OnFrame();

    public void OnFrame()
    {
        float dt = GameTime.DeltaTime;
        int n = 0;
        for (int i = runningControllers.Count - 1; i >= 0; i--)
        {
            RunningController3D entry = runningControllers[i];
            TargetEffectController<T> controller = controllers[entry.index];
            if (IsAlive(entry.target))
            {
                _lastPositions[entry.index] = entry.target!.Position;
            }
            else if (!controller.HasOutput)
            {
                // Never drawn: nothing to shrink, so the slot is free at once.
                controller.IsRunning = false;
                runningControllers.RemoveAt(i);
                continue;
            }
            else if (controller.Mode != TargetEffectMode.Out)
            {
                // The object is gone: shrink its sphere where it was last seen.
                controller.Stop();
            }

            TargetShaderOutput output = controller.Apply(Vector2.Zero, new Vector2(GetRange(controller.Data!), 0f), 0f, dt);
            Centers[n++] = new Vector4(_lastPositions[entry.index], output.Radius.X);
            if (!controller.IsRunning)
            {
                runningControllers.RemoveAt(i);
            }
        }

        UpdateShader(n);
    }

    protected virtual void UpdateShader(int count)
    {
        shaderBrain?.SetVectorArray(PositionsProperty, Centers);
        shaderBrain?.SetFloat(LengthProperty, count);
    }
}
