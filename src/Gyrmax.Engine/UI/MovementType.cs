namespace Gyrmax.Engine.UI;

/// <summary>What a scroll view does when its content is pulled past its edges.</summary>
public enum MovementType
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,

    /// <summary>The content stretches past the edge and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the edge.</summary>
    Clamped,
}
