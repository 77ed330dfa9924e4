namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>The faces of a cube.</summary>
public enum Face
{
    Up = 0,
    Down = 1,
    Right = 2,
    Left = 3,
    Forward = 4,
    Backward = 5,
}
