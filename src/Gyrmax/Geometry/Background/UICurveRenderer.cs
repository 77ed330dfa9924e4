using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ParametricCurves.Runtime.Functions;

namespace Zentrib.ScriptableMesh.Runtime.UI;

/// <summary>A UI graphic that draws a parametric curve, in its rect's local units, as a ribbon of fixed half-width.</summary>
/// <remarks>The ribbon is rebuilt only when the curve, the resolution or the thickness changes, then painted every frame.</remarks>
public sealed class UICurveRenderer : Graphic
{
    private static readonly Vector3 Right = Vector3.UnitX;

    private readonly List<UiVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private UiVertex[] _vertexBuffer = [];
    private int[] _indexBuffer = [];
    private AParametricCurve? _curve;
    private int _resolution = 64;
    private float _thickness = 2f;
    private bool _dirty = true;

    /// <summary>Samples along the curve (2..2024); 1 or less is raised to 2 at the next build.</summary>
    public int Resolution
    {
        get => _resolution;
        set
        {
            _resolution = value;
            _dirty = true;
        }
    }

    /// <summary>Half-width of the ribbon (0..1000).</summary>
    public float Thickness
    {
        get => _thickness;
        set
        {
            _thickness = value;
            _dirty = true;
        }
    }

    /// <summary>Number of ribbon vertices after the last build.</summary>
    public int VertexCount
    {
        get
        {
            RebuildIfDirty();
            return _vertices.Count;
        }
    }

    /// <summary>The ribbon's vertices after the last build, in local units.</summary>
    public IReadOnlyList<UiVertex> Vertices
    {
        get
        {
            RebuildIfDirty();
            return _vertices;
        }
    }

    /// <summary>The ribbon's triangle corners after the last build.</summary>
    public IReadOnlyList<int> Indices
    {
        get
        {
            RebuildIfDirty();
            return _indices;
        }
    }

    /// <summary>Draws <paramref name="curve"/>, giving it a normal profile facing the viewer.</summary>
    public void SetCurve(AParametricCurve? curve)
    {
        curve?.SetNormalProfile(new ConstantParametricFunction(new Vector3(0f, 0f, -1f)));
        _curve = curve;
        _dirty = true;
    }

    /// <summary>Marks the ribbon for a rebuild (the curve was edited in place).</summary>
    public void SetVerticesDirty() => _dirty = true;

    protected override void Paint(UiPainter painter, Color tint)
    {
        ArgumentNullException.ThrowIfNull(painter);
        RebuildIfDirty();
        if (_indices.Count == 0)
        {
            return;
        }

        if (_vertexBuffer.Length < _vertices.Count)
        {
            _vertexBuffer = new UiVertex[_vertices.Count];
        }

        if (_indexBuffer.Length < _indices.Count)
        {
            _indexBuffer = new int[_indices.Count];
        }

        _vertices.CopyTo(_vertexBuffer);
        _indices.CopyTo(_indexBuffer);

        // Vertices carry white; the tint brings the graphic's colour and the group alpha.
        painter.Triangles(RectTransform, _vertexBuffer.AsSpan(0, _vertices.Count), _indexBuffer.AsSpan(0, _indices.Count), null, tint);
    }

    private void RebuildIfDirty()
    {
        if (!_dirty)
        {
            return;
        }

        _dirty = false;
        _vertices.Clear();
        _indices.Clear();
        if (_curve is null)
        {
            return;
        }

        if (_resolution <= 1)
        {
            _resolution = 2;
        }

        for (var i = 0; i < _resolution; i++)
        {
            var a = i / (float)(_resolution - 1);
            var p = _curve.GetPoint(a);
            var o = Vector3.Transform(Right, _curve.GetRotation(a)) * _thickness;
            if (float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(o.X) || float.IsNaN(o.Y))
            {
                _vertices.Clear();
                _indices.Clear();
                return;
            }

            _vertices.Add(new UiVertex(new Vector2(p.X - o.X, p.Y - o.Y), new Vector2(0f, a), Color.White));
            _vertices.Add(new UiVertex(new Vector2(p.X + o.X, p.Y + o.Y), new Vector2(0f, a), Color.White));
        }

        for (var j = 0; j <= _resolution - 2; j++)
        {
            _indices.AddRange([(2 * j) + 2, (2 * j) + 1, 2 * j, (2 * j) + 1, (2 * j) + 2, (2 * j) + 3]);
        }
    }
}
