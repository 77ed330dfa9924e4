namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>A hole in use: its slot and the rectangle it follows.</summary>
public readonly record struct RunningController(int index, RectProvider? target);
