using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>A sphere effect in use: its slot and the object it follows.</summary>
public readonly record struct RunningController3D(int index, Transform? target);
