namespace Zentrib.WembriTools.Runtime.Attributes;

/// <summary>Shows an integer field as a layer picker in editors; the game itself never reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LayerAttribute : Attribute;
