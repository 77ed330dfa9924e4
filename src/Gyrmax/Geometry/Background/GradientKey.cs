using Gyrmax.Engine;

namespace Zentrib.ScriptableMesh.Runtime;

/// <summary>One colour of a background's key list, at a time in 0..1.</summary>
public readonly record struct GradientKey(Color Color, float Time);
