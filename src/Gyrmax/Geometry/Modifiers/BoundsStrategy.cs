using Newtonsoft.Json;
using Zentrib.ScriptableMesh.Runtime.Settings;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>How a colouring modifier finds the box it spreads its colours over.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class BoundsStrategy
{
    public abstract AxisAlignedBox GetBounds(MeshDefinition meshDefinition);
}
