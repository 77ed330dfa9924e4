namespace Zentrib.WembriTools.Runtime;

/// <summary>The world bounds of an authored <see cref="BoundsBox"/>.</summary>
public sealed class BoundBoxProvider : ABoundsProvider
{
    public BoundsBox? Box { get; set; }

    public override Bounds? GetBounds() => Box is null ? null : Box.ToAABB();
}
