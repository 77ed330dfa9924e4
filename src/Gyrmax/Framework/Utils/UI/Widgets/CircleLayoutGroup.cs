using System.Numerics;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Lays its children out on an arc of a circle; a curvature of 0 straightens the arc into its chord, 1 is the circle.
/// </summary>
public sealed class CircleLayoutGroup : LayoutGroup
{
    private readonly List<Vector2> _positions = [];
    private readonly List<float> _rotations = [];
    private float _radius = 100f;
    private float _startAngle = 90f;
    private float _totalAngle = 360f;
    private float _curvature = 1f;

    public float Radius
    {
        get => _radius;
        set => _radius = value;
    }

    /// <summary>Degrees.</summary>
    public float StartAngle
    {
        get => _startAngle;
        set => _startAngle = value;
    }

    /// <summary>Degrees covered by the children.</summary>
    public float TotalAngle
    {
        get => _totalAngle;
        set => _totalAngle = value;
    }

    /// <summary>0 lays the children on a straight line, 1 on the circle; clamped to [0, 1].</summary>
    public float Curvature
    {
        get => _curvature;
        set => _curvature = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Turns each child along the arc.</summary>
    public bool RotateToArc { get; set; }

    /// <summary>Degrees added to each child's turn.</summary>
    public float RotationOffset { get; set; }

    /// <summary>The positions of the last layout, from the padded centre, y up.</summary>
    public IReadOnlyList<Vector2> Positions => _positions;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        SetLayoutInputForAxis(2f * _radius, 2f * _radius, -1f, 0);
    }

    public override void CalculateLayoutInputVertical() => SetLayoutInputForAxis(2f * _radius, 2f * _radius, -1f, 1);

    public override void SetLayoutHorizontal()
    {
        Compute();
        var size = Rect.Size;
        for (var i = 0; i < RectChildren.Count; i++)
        {
            var child = RectChildren[i];
            var x = _positions[i].X + ((size.X - Padding.Horizontal) / 2f) + Padding.Left - (child.Size.X / 2f);
            SetChildAlongAxis(child, 0, x);
        }
    }

    public override void SetLayoutVertical()
    {
        var size = Rect.Size;
        for (var i = 0; i < RectChildren.Count; i++)
        {
            var child = RectChildren[i];
            var y = ((size.Y - Padding.Vertical) / 2f) + Padding.Top - _positions[i].Y - (child.Size.Y / 2f);
            SetChildAlongAxis(child, 1, y);
            if (RotateToArc)
            {
                child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _rotations[i] * MathF.PI / 180f);
            }
        }
    }

    private void Compute()
    {
        _positions.Clear();
        _rotations.Clear();
        var n = RectChildren.Count;
        if (n == 0)
        {
            return;
        }
        var a = MathF.Sin(MathF.Abs(_totalAngle) / 2f * MathF.PI / 180f);
        var full = MathF.Abs(_totalAngle) >= 360f || MathF.Abs(_totalAngle - 360f) < 1e-4f;
        for (var i = 0; i < n; i++)
        {
            var u = n == 1 ? 0.5f : i / (float)(n - 1);
            var t = full ? i / (float)n : u;
            var theta = (_startAngle + (t * _totalAngle)) * MathF.PI / 180f;
            var s = (2f * _radius * a * Math.Clamp(u, 0f, 1f)) - (_radius * a);
            _positions.Add(new Vector2(s + (_curvature * ((_radius * MathF.Cos(theta)) - s)), _curvature * _radius * MathF.Sin(theta)));
            _rotations.Add((theta * 180f / MathF.PI) + RotationOffset);
        }
    }
}
