using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime;

/// <summary>Marks an object as something to point at, and owns the provider that measures it on screen.</summary>
public sealed class Target : Behaviour
{
    /// <summary>A canvas measurement unless set (board objects set a world one).</summary>
    public TargetRectProvider? TargetRectProvider { get; set; }

    public bool IsInCanvas => Provider.IsInCanvas;

    public bool TryGetScreenRect(out ScreenRect rect) => Provider.TryGetScreenRect(out rect);

    protected override void Start() => _ = Provider;

    private TargetRectProvider Provider
    {
        get
        {
            if (TargetRectProvider is null)
            {
                TargetRectProvider = new TargetCanvasRectProvider();
                TargetRectProvider.Initialize(this);
            }
            else if (TargetRectProvider.Target is null)
            {
                TargetRectProvider.Initialize(this);
            }
            return TargetRectProvider;
        }
    }
}
