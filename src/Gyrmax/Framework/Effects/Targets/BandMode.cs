namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>The phases of a band highlight.</summary>
public enum BandMode
{
    CircleIn,
    BandIn,
    Idle,
    BandOut,
    CircleOut,
}
