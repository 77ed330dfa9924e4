using System.Numerics;

namespace Zentrib.ScriptableMesh.Runtime.Settings;

/// <summary>A vertex's height counted in steps of <paramref name="stepHeight"/>.</summary>
public delegate float GetTerraceHeight(Vector3 vertex, float stepHeight);

/// <summary>The vertex moved to <paramref name="height"/>.</summary>
public delegate Vector3 SetTerraceHeight(Vector3 vertex, float height);
