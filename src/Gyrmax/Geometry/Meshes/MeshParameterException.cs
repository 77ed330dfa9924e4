namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>A solid was given a count or size it cannot be built with.</summary>
public sealed class MeshParameterException : Exception
{
    public MeshParameterException()
    {
    }

    public MeshParameterException(string message)
        : base(message)
    {
    }

    public MeshParameterException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
