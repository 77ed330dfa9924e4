namespace Zentrib.Orvo.Runtime;

/// <summary>How a purchase attempt ended.</summary>
public readonly record struct PurchaseInfo(string skuid, bool success, string? message);
