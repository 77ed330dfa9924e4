namespace Zentrib.Orvo.Runtime;

/// <summary>Where the shop was opened from (read by analytics).</summary>
public enum ShopOrigin
{
    Shop = 0,
}
