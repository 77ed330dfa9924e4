using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The view of a minable (stone, crystal) that the cogs' weapons grind down.</summary>
public sealed class MinableView : HighlightableCellView, ISetsVariety
{
    public DynamicEnum Type { get; private set; }

    public void SetVariety(DynamicEnum type) => Type = type;

    /// <summary>Takes the minable's state; the view shows nothing of it (the health bar does).</summary>
    public void SetData(MinableState state) => LastState = state;

    /// <summary>The state last handed over (the presenter sends it when its health changes).</summary>
    public MinableState? LastState { get; private set; }

    protected override void Awake()
    {
        CollectHighlightParts();
    }
}
