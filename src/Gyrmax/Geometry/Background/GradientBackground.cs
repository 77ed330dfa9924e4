using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Colors;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime;

/// <summary>
/// A coloured mesh that fills a camera's view just inside its far clip plane: linear bands at an angle or rings
/// around the centre, blended or hard-edged, with optional wavy noise on the band edges, coloured from a gradient or
/// a palette. It follows the camera after every frame's updates.
/// </summary>
/// <remarks>
/// Needs a <see cref="MeshRenderer"/> on the same object; on waking the background gives it its own copy of the
/// material, unlit, with depth test off and the lowest sorting order, so it is drawn first, behind everything.
/// </remarks>
public sealed partial class GradientBackground : Behaviour
{
    private GradientType _gradientType = GradientType.LINEAR;
    private bool _reverseGradient;
    private bool _useColorPalette;
    private bool _isFixed;
    private float _angle;
    private int _nCircleDivision = 12;
    private ColorPalette? _colorPalette;
    private bool _subscribed;
    private MeshRenderer? _meshFilter;

    /// <summary>The camera whose view is filled.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Colour source when the palette is not used.</summary>
    public Gradient? Gradient { get; private set; }

    /// <summary>Colour source when <see cref="UseColorPalette"/> is on.</summary>
    public ColorPalette? ColorPalette => _colorPalette;

    /// <summary>Columns of a linear gradient (2..256).</summary>
    public int NPlaneDivision { get; set; } = 12;

    /// <summary>Multiplies the computed size.</summary>
    public float ScaleMultiplier { get; set; } = 1f;

    /// <summary>Amplitude of the edge noise (0..2).</summary>
    public float Strength { get; set; } = 1f;

    /// <summary>Noise weight at the weakest band (0..0.5).</summary>
    public float Offset { get; set; }

    /// <summary>Shifts the noise weight toward the far bands (0..1).</summary>
    public float DistanceCoeff { get; set; }

    /// <summary>Noise frequency along a band (0..10).</summary>
    public int NWave { get; set; } = 6;

    /// <summary>Noise offset.</summary>
    public int Seed { get; set; } = 1337;

    /// <summary>Whether the colours come from the palette.</summary>
    public bool UseColorPalette => _useColorPalette;

    /// <summary>The mesh built by the last <see cref="Generate"/>.</summary>
    public Mesh? Mesh => _meshFilter?.Mesh;

    /// <summary>The colour keys the last <see cref="Generate"/> used.</summary>
    public IReadOnlyList<GradientKey> Keys { get; private set; } = [];

    public int NCircleDivision
    {
        get => _nCircleDivision;
        set => Change(ref _nCircleDivision, value);
    }

    public float Angle
    {
        get => _angle;
        set => Change(ref _angle, value);
    }

    public GradientType GradientType
    {
        get => _gradientType;
        set => Change(ref _gradientType, value);
    }

    public bool ReverseGradient
    {
        get => _reverseGradient;
        set => Change(ref _reverseGradient, value);
    }

    public bool IsFixed
    {
        get => _isFixed;
        set => Change(ref _isFixed, value);
    }

    /// <summary>Stores the gradient and regenerates.</summary>
    public void SetGradient(Gradient gradient)
    {
        Gradient = gradient;
        Generate();
    }

    /// <summary>Takes the colours from <paramref name="palette"/> (or from the gradient again when null) and regenerates.</summary>
    public void SetColorPalette(ColorPalette? palette)
    {
        Unsubscribe();
        _colorPalette = palette;
        _useColorPalette = palette is not null;
        if (IsActiveAndEnabled)
        {
            Subscribe();
        }

        Generate();
    }

    /// <summary>Rebuilds the mesh from the current settings; does nothing outside a running game.</summary>
    public void Generate()
    {
        if (GameHost.Current is null || _meshFilter is null)
        {
            return;
        }

        Keys = BuildKeys();
        var definition = _gradientType == GradientType.LINEAR
            ? (_isFixed ? LinearFixed() : LinearBlend())
            : (_isFixed ? RadialFixed() : RadialBlend());
        _meshFilter.Mesh = definition.Build();
    }

    /// <summary>Places the mesh just inside the camera's far plane, turned by the angle and sized to cover the view.</summary>
    public void UpdateTransform()
    {
        var camera = Camera ?? throw new InvalidOperationException($"The gradient background on {Path} has no camera.");
        var view = camera.Transform;
        var height = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * camera.FarClip;
        var aspect = Camera.Aspect;

        Transform.Position = view.Position + (view.Forward * (camera.FarClip - 0.001f));
        Transform.Rotation = Vector3Tools.LookRotation(view.Forward, -view.Up)
            * Rotations.AngleAxis(-90f, Vector3.UnitX)
            * Rotations.AngleAxis(_angle, Vector3.UnitY);
        Transform.LocalScale = _gradientType == GradientType.LINEAR
            ? LinearScale(height, aspect)
            : RadialScale(height, aspect);
    }

    protected override void Awake()
    {
        _meshFilter = SceneObject.GetComponent<MeshRenderer>()
            ?? throw new InvalidOperationException($"The gradient background on {Path} needs a mesh renderer.");

        // Drawn first, unlit, neither testing nor writing depth, so everything else draws over it.
        _meshFilter.SortingOrder = int.MinValue;
        _meshFilter.Material = _meshFilter.Material.Clone();
        _meshFilter.Material.ShaderName = BuiltInShaders.UnlitName;
        _meshFilter.Material.DepthTest = false;
        Generate();
        UpdateTransform();
    }

    protected override void LateUpdate() => UpdateTransform();

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    private Vector3 LinearScale(float height, float aspect)
    {
        var radians = _angle * MathF.PI / 180f;
        var c = MathF.Abs(MathF.Cos(radians));
        var s = MathF.Abs(MathF.Sin(radians));
        return new Vector3(
            ((height * aspect * c) + (height * s)) * ScaleMultiplier,
            ScaleMultiplier,
            ((height * aspect * s) + (height * c)) * ScaleMultiplier);
    }

    private Vector3 RadialScale(float height, float aspect)
    {
        var diagonal = MathF.Sqrt((height * height) + (height * aspect * height * aspect));
        var size = diagonal * 2f / (2f * MathF.Cos(MathF.PI / _nCircleDivision)) * ScaleMultiplier;
        return new Vector3(size, ScaleMultiplier, size);
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Generate();
        if (_meshFilter is not null && Camera is not null)
        {
            UpdateTransform();
        }
    }

    private void Subscribe()
    {
        if (_subscribed || _colorPalette is null)
        {
            return;
        }

        _colorPalette.OnChange += Generate;
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (_subscribed && _colorPalette is not null)
        {
            _colorPalette.OnChange -= Generate;
        }

        _subscribed = false;
    }
}
