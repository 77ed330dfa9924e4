namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>The four vertex circles of a pipe.</summary>
public enum CirclePosition
{
    InnerBottom = 0,
    InnerTop = 1,
    OuterBottom = 2,
    OuterTop = 3,
}
