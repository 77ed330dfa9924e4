using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorlin.Gyrmax;

/// <summary>Resolves the class-name tag of a polymorphic save member against an allow-list of the game's own types.</summary>
internal static class SaveTypeTag
{
    /// <summary>The allowed type the object's tag names; an unknown or missing tag throws naming the base kind.</summary>
    public static Type Resolve(JObject obj, string tag, IReadOnlyDictionary<string, Type> knownTypes, string baseName)
    {
        string name = obj[tag] is JValue { Type: JTokenType.String } value ? (string)value! : string.Empty;
        if (!knownTypes.TryGetValue(name, out Type? type))
        {
            throw new JsonSerializationException("Unknown " + baseName + " type '" + name + "'.");
        }

        return type;
    }
}
