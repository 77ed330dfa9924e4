using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>
/// A UI overlay that darkens the screen except holes around up to <see cref="MaxTarget"/> targets, each grown in,
/// kept and shrunk out by its own state machine. The holes go to the shader as arrays of centres and sizes in
/// shader space: a square as high as the screen, centred on it.
/// </summary>
/// <remarks>
/// A slot is freed when its hole's out phase ends, also when its target stopped giving a rectangle (the hole then
/// shrinks where it was last seen). Presses pass through the overlay inside the rectangles of the holes drawn.
/// </remarks>
public abstract class UIShaderTargetEffectController<T> : AUIShaderTargetEffectController, IRaycastFilter
    where T : TargetControllerData
{
    public const string TargetSizesProperty = "_TargetSizes";
    public const string TargetCentersProperty = "_TargetCenters";
    public const string NTargetProperty = "_NTarget";
    public const string ScreenSizeProperty = "_ScreenSize";

    /// <summary>The most holes at once; the shaders' arrays are this long.</summary>
    public const int MaxTarget = 8;

    protected readonly Vector4[] Centers = new Vector4[MaxTarget];
    protected readonly Vector4[] Sizes = new Vector4[MaxTarget];
    protected readonly TargetEffectController<T>[] controllers = new TargetEffectController<T>[MaxTarget];
    protected readonly List<RunningController> runningControllers = new(MaxTarget);

    private readonly ScreenRect[] _drawnRects = new ScreenRect[MaxTarget];
    private int _drawnCount;

    protected UIShaderTargetEffectController()
    {
        for (int i = 0; i < MaxTarget; i++)
        {
            controllers[i] = new TargetEffectController<T>();
        }
    }

    public override int RemainingTarget => MaxTarget - runningControllers.Count;

    /// <summary>The holes drawn at the last frame.</summary>
    public int DrawnCount => _drawnCount;

    /// <summary>The state machine of slot <paramref name="index"/>.</summary>
    public TargetEffectController<T> Controller(int index) => controllers[index];

    /// <summary>Cuts a hole around <paramref name="target"/>; returns its slot, or -1 when none can be had.</summary>
    public int AddEffect(RectProvider target, T data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (runningControllers.Count >= MaxTarget)
        {
            Log.Warning($"Max Vignette Reached {MaxTarget}, consider updating MaxTarget and array size in the associated shader");
            return -1;
        }

        for (int i = 0; i < MaxTarget; i++)
        {
            if (controllers[i].IsRunning)
            {
                continue;
            }

            if (!SetControllerData(controllers[i], data))
            {
                // A refused hole takes no slot at all.
                return -1;
            }

            runningControllers.Add(new RunningController(i, target));
            controllers[i].Play();
            return i;
        }

        return -1;
    }

    public override void RemoveEffect(int id)
    {
        if (id >= 0 && id < MaxTarget)
        {
            controllers[id].Stop();
        }
    }

    public override void RemoveEffect(RectProvider target)
    {
        for (int i = 0; i < runningControllers.Count; i++)
        {
            if (ReferenceEquals(runningControllers[i].target, target))
            {
                controllers[runningControllers[i].index].Stop();
                return;
            }
        }
    }

    /// <summary>Drops every hole at once, without an out phase; their slots are free again.</summary>
    public override void Clear()
    {
        for (int i = 0; i < MaxTarget; i++)
        {
            controllers[i].Stop();
            controllers[i].IsRunning = false;
        }

        runningControllers.Clear();
    }

    /// <summary>Gives a slot its data; false refuses the hole (it is then not added).</summary>
    protected virtual bool SetControllerData(TargetEffectController<T> controller, T data)
    {
        ArgumentNullException.ThrowIfNull(controller);
        controller.SetData(data);
        return true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        FitBackground();
        UpdateMaterial(0);
    }

    protected override void Update() => OnFrame();

    /// <summary>Steps every hole once and writes the arrays; run by the engine every frame.</summary>
    public virtual void OnFrame()
    {
        float dt = GameTime.DeltaTime;
        int n = 0;
        for (int i = runningControllers.Count - 1; i >= 0; i--)
        {
            RunningController entry = runningControllers[i];
            TargetEffectController<T> controller = controllers[entry.index];
            bool hasRect = entry.target is { } provider && provider.TryGetScreenRect(out _);
            if (!hasRect && !controller.HasOutput)
            {
                // Never drawn: nothing to shrink, so the slot is free at once.
                controller.IsRunning = false;
                runningControllers.RemoveAt(i);
                continue;
            }

            if (!hasRect && controller.Mode != TargetEffectMode.Out)
            {
                // The target is gone: shrink the hole where it was last drawn.
                controller.Stop();
            }

            if (Apply(controller, entry.target, n, dt))
            {
                n++;
            }

            if (!controller.IsRunning)
            {
                runningControllers.RemoveAt(i);
            }
        }

        _drawnCount = n;
        UpdateMaterial(n);
        FitBackground();
    }

    /// <summary>
    /// Steps one hole and writes it as entry <paramref name="index"/>; false when nothing was drawn. A hole in its
    /// out phase is drawn from its last output even without a rectangle.
    /// </summary>
    protected virtual bool Apply(TargetEffectController<T> controller, RectProvider? target, int index, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(controller);
        if (!Measure(target, Vector2.One, out ScreenRect rect, out Vector2 center, out Vector2 size) && controller.Mode != TargetEffectMode.Out)
        {
            return false;
        }

        TargetShaderOutput output = controller.Apply(center, size, rect.Rotation, deltaTime);
        Write(index, output, rect);
        return true;
    }

    /// <summary>Measures <paramref name="target"/> in shader units, its size scaled by <paramref name="multiplier"/>.</summary>
    protected static bool Measure(RectProvider? target, Vector2 multiplier, out ScreenRect rect, out Vector2 center, out Vector2 size)
    {
        rect = default;
        center = default;
        size = default;
        if (target is null || !target.TryGetScreenRect(out rect))
        {
            return false;
        }

        float h = MathF.Max(1f, Screen.Height);
        center = ShaderSpace.Position(rect.Center);
        size = rect.Size / h * multiplier;
        return true;
    }

    /// <summary>Writes hole <paramref name="index"/>'s centre and size, and remembers its rectangle for hit tests.</summary>
    protected void Write(int index, in TargetShaderOutput output, in ScreenRect rect)
    {
        Centers[index] = new Vector4(output.Center, 0f, 0f);
        Sizes[index] = new Vector4(output.Radius, 0f, 0f);
        _drawnRects[index] = rect;
    }

    /// <summary>Writes the arrays and the hole count into the background's material.</summary>
    protected virtual void UpdateMaterial(int count)
    {
        if (_material is null)
        {
            return;
        }

        _material.Properties.SetVectorArray(TargetCentersProperty, Centers);
        _material.Properties.SetVectorArray(TargetSizesProperty, Sizes);
        _material.Properties.SetFloat(NTargetProperty, count);
        _material.Properties.SetVector(ScreenSizeProperty, new Vector4(Screen.Width, Screen.Height, 0f, 0f));
    }

    /// <summary>
    /// Presses pass through inside the rectangle of any hole drawn at the last frame, and everywhere while no hole
    /// is drawn (the overlay is invisible then and must not swallow the player's presses).
    /// </summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (_drawnCount == 0)
        {
            return false;
        }

        for (int i = 0; i < _drawnCount; i++)
        {
            if (_drawnRects[i].Contains(screenPoint))
            {
                return false;
            }
        }

        return true;
    }

    private void FitBackground()
    {
        if (background?.Transform is RectTransform rect)
        {
            ShaderSpace.FitSquare(rect);
        }
    }
}
