using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Zentrib.ScriptableMesh.Runtime.Settings;

/// <summary>The base type of scripted scene components.</summary>
[ContentType]
public sealed class SceneComponentType : ASerializedType
{
    private readonly Type[] _types = [typeof(Behaviour)];

    public override IReadOnlyList<Type> Type => _types;
}
