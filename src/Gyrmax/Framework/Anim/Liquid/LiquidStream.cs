using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.Tweens;
using Zentrib.ParametricCurves.Runtime.Curves;

namespace Brambul.Sort;

/// <summary>
/// A stream of liquid drawn as a mesh along a curve. Its shader shows only the part between "_StartRatio" and
/// "_EndRatio" of the curve, so a pour is animated by moving the ratios, not by rebuilding the mesh.
/// </summary>
public abstract class LiquidStream : Behaviour
{
    public const string StartRatioProperty = "_StartRatio";
    public const string EndRatioProperty = "_EndRatio";
    public const string ColorProperty = "_Color";

    private AParametricCurve? _curve;
    private AnimationCurve? _widthCurve;
    private AnimationCurve? _heightCurve;
    private ShaderProperties? _propertyBlock;
    private float _startRatio;
    private float _endRatio;
    private float _nDivisionPerMeter;
    private float _width;
    private float _height;
    private float _duration;
    private bool _finishing;
    private float _timer;

    public MeshRenderer? meshRenderer;

    public AParametricCurve? Curve => _curve;

    public float Width => _width;

    public float Height => _height;

    public float StartRatio => _startRatio;

    public float EndRatio => _endRatio;

    /// <summary>Whether a <see cref="Finish"/> is running.</summary>
    public bool Finishing => _finishing;

    /// <summary>The values handed to the renderer's shader.</summary>
    public ShaderProperties PropertyBlock => _propertyBlock ??= new ShaderProperties();

    protected AnimationCurve? WidthCurve => _widthCurve;

    protected AnimationCurve? HeightCurve => _heightCurve;

    public void SetStaticData(LiquidStreamStaticData data)
    {
        _nDivisionPerMeter = data.nDivisionPerMeter;
        _widthCurve = data.widthCurve;
        _heightCurve = data.heightCurve;
        PropertyBlock.SetColor(ColorProperty, data.color);
        Apply();
    }

    public void SetDynamicData(LiquidStreamDynamicData data)
    {
        if (data.Curve is not null && !ReferenceEquals(data.Curve, _curve))
        {
            _curve = data.Curve;
            Rebuild();
        }

        if (!Approximately(data.width, _width))
        {
            _width = data.width;
            _height = data.height;
            Rebuild();
        }

        _startRatio = data.startRatio;
        _endRatio = data.endRatio;
        PropertyBlock.SetFloat(StartRatioProperty, _startRatio);
        PropertyBlock.SetFloat(EndRatioProperty, _endRatio);
        Apply();
    }

    public void SetStartRatio(float ratio)
    {
        _startRatio = ratio;
        PropertyBlock.SetFloat(StartRatioProperty, ratio);
        Apply();
    }

    public void SetEndRatio(float ratio)
    {
        _endRatio = ratio;
        PropertyBlock.SetFloat(EndRatioProperty, ratio);
        Apply();
    }

    /// <summary>Pours the stream in: the end ratio rises from 0 to 1 over <paramref name="duration"/> seconds.</summary>
    public void Finish(float duration)
    {
        _duration = duration;
        _timer = 0f;
        _finishing = true;
        if (duration <= 0f)
        {
            // Without a length the pour is complete at once; elapsed / 0 would show nothing or NaN.
            SetEndRatio(1f);
            _finishing = false;
        }
    }

    /// <summary>The material the stream is drawn with: lit, showing only the part between the two ratios.</summary>
    public static Material CreateMaterial()
    {
        LiquidStreamShader.EnsureRegistered();
        return new Material(Color.White, LiquidStreamShader.Name);
    }

    /// <summary>The mesh for <paramref name="divisions"/> divisions along the curve.</summary>
    protected abstract Mesh BuildMesh(int divisions);

    protected override void Awake() => _propertyBlock ??= new ShaderProperties();

    protected override void Update()
    {
        if (!_finishing)
        {
            return;
        }

        _timer += GameTime.DeltaTime;
        SetEndRatio(_timer / _duration);
        if (_timer >= _duration)
        {
            _finishing = false;
        }
    }

    protected override void OnDestroy()
    {
        _propertyBlock = null;
        ReleaseMesh();
    }

    private void Rebuild()
    {
        if (_curve is null)
        {
            return;
        }

        var length = _curve.Length;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Rebuilding mesh with {0} points", length));
        var divisions = DivisionCount(length, _nDivisionPerMeter);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Rebuilding mesh with {0} divisions", divisions));
        ReleaseMesh();
        if (meshRenderer is not null)
        {
            meshRenderer.Mesh = BuildMesh(divisions);
        }
    }

    /// <summary>Divisions along a curve of <paramref name="length"/>: at least 2, and 2 when the quotient is not finite.</summary>
    public static int DivisionCount(float length, float lengthPerDivision)
    {
        var quotient = MathF.Ceiling(length / lengthPerDivision);
        return float.IsFinite(quotient) ? (int)MathF.Max(2f, MathF.Min(quotient, Mesh.MaxVertices)) : 2;
    }

    private void ReleaseMesh()
    {
        if (meshRenderer?.Mesh is { } mesh)
        {
            meshRenderer.Mesh = null;
            mesh.Release();
        }
    }

    private void Apply()
    {
        if (meshRenderer is not null)
        {
            meshRenderer.Properties.CopyFrom(PropertyBlock);
        }
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
