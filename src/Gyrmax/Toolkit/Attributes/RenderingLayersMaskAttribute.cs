namespace Zentrib.WembriTools.Runtime.Attributes;

/// <summary>Shows an integer field as a rendering-layer mask in editors; the game itself never reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RenderingLayersMaskAttribute : Attribute;
