using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>Scales a mesh so that its bounds fit a UI rectangle (keeping its proportions by default) and centres it there.</summary>
public sealed class UI3DFit : Behaviour
{
    private MeshRenderer? _target;
    private bool _preserveAspect = true;
    private RectTransform? _container;
    private Vector3 _wantedScale = Vector3.One;

    /// <summary>Whether one factor scales all three axes; otherwise width and height are fitted apart.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => _preserveAspect = value;
    }

    public RectTransform? Container => _container;

    /// <summary>The fitted mesh; setting it refits.</summary>
    public MeshRenderer? Target
    {
        get => _target;
        set
        {
            _target = value;
            Resize();
        }
    }

    /// <summary>The scale the last fit gave the mesh.</summary>
    public Vector3 Scale => _wantedScale;

    public void SetContainer(RectTransform container)
    {
        _container = container;
        Resize();
    }

    /// <summary>Fits the mesh into the container; a fitted mesh stays as it is.</summary>
    public void Resize()
    {
        if (_target is null || _container is null)
        {
            return;
        }

        var (min, max) = _target.GetWorldBounds();
        var target = max - min;
        Span<Vector3> corners = stackalloc Vector3[4];
        _container.GetWorldCorners(corners);
        var width = Vector3.Distance(corners[0], corners[3]);
        var height = Vector3.Distance(corners[0], corners[1]);
        if (target.Y == 0f || height == 0f)
        {
            return;
        }

        Vector3 factors;
        if (_preserveAspect)
        {
            var s = (width / height) < (target.X / target.Y) ? width / target.X : height / target.Y;
            factors = new Vector3(s);
        }
        else
        {
            factors = new Vector3(width / target.X, height / target.Y, 1f);
        }

        var transform = _target.Transform;
        _wantedScale = transform.LocalScale * factors;
        transform.LocalScale = _wantedScale;
        transform.Position = _container.Position;
    }

    /// <summary>Puts the fitted scale back on the mesh.</summary>
    public void ResetScale()
    {
        if (_target is not null)
        {
            _target.Transform.LocalScale = _wantedScale;
        }
    }

    protected override void Start()
    {
        if (_container is null)
        {
            _container = Transform as RectTransform;
            Resize();
        }
    }
}
