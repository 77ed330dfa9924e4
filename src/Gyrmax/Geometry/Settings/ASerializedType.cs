namespace Zentrib.ScriptableMesh.Runtime.Settings;

/// <summary>A list of types chosen in content, for searches to skip.</summary>
public abstract class ASerializedType
{
    public abstract IReadOnlyList<Type> Type { get; }
}
