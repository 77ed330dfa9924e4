namespace Zentrib.Orvo.Runtime;

/// <summary>A product the shop asks the store for: its id and type.</summary>
public readonly record struct StoreProductDefinition(string Id, ProductType Type);
