using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>A target socket: it turns under a powered cog, and the level is complete when every target does.</summary>
public sealed class TargetView : TurningCellView
{
    /// <summary>Parent of the parts that turn.</summary>
    public Transform? AnimationRoot { get; set; }

    protected override void Awake()
    {
        CollectParts(AnimationRoot);
        SetHighlighted(false);
    }
}
