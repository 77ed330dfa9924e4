/*
 * Saves rewards under their simple class name and restores them without trusting a type name from
 * the data to load a class. Writing takes the members from the serializer's contract, puts them in
 * a stable order and passes each value back to the serializer. Reading loads the object, resolves
 * the tag against a table built by scanning the loaded assemblies, constructs the reward and fills
 * in the members the object holds. Both directions use the same contract, so names and ignore
 * rules agree.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Writes a reward as {"$rewardType": simple class name, then the members of its JSON contract} and reads it
/// back by looking the name up among the concrete reward classes only; a member that cannot be set is skipped.
/// </summary>
public sealed class ARewardDataJsonConverter : JsonConverter
{
    public const string TypeTag = "$rewardType";

    /// <summary>
    /// Built on first read and then kept, so reward classes from assemblies loaded after that
    /// moment are not in the table.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Type>> KnownTypes = new(BuildKnownTypes);

    public override bool CanConvert(Type objectType) => typeof(ARewardData).IsAssignableFrom(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(serializer);
        if (value is not ARewardData reward)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteStartObject();
        writer.WritePropertyName(TypeTag);
        writer.WriteValue(reward.GetType().Name);
        // The order follows the runtime class, not the declared one, so members added by a derived
        // reward are written too.
        foreach (JsonProperty property in WriteOrder(reward.GetType(), ContractOf(reward.GetType(), serializer).Properties))
        {
            if (property.Ignored || !property.Readable || property.ValueProvider == null)
            {
                continue;
            }

            writer.WritePropertyName(property.PropertyName!);
            serializer.Serialize(writer, property.ValueProvider.GetValue(reward), property.PropertyType);
        }

        writer.WriteEndObject();
    }

    // The level save lists a currency reward's members in this order; every other reward writes "Origin" first.
    private static readonly string[] CurrencyRewardOrder = ["Origin", "Amount", "AmountPair", "ID", "UseBuffer"];

    /// <summary>The contract's members in the order the save file lists them (the library's own order is not fixed).</summary>
    private static IEnumerable<JsonProperty> WriteOrder(Type type, IEnumerable<JsonProperty> properties)
    {
        // The match is exact: a class derived from InventoryRewardData gets only "Origin" moved to
        // the front.
        string[] fixedOrder = type == typeof(Zentrib.Pelto.Runtime.InventoryRewardData) ? CurrencyRewardOrder : ["Origin"];
        // Listed names rank by their position and the rest share the rank after the last one,
        // since IndexOf's -1 would otherwise sort them first. With the contract order Amount, ID,
        // Origin and the list ["Origin"], the ranks are 1, 1, 0, giving Origin, Amount, ID; the
        // original index settles the tie.
        return properties
            .Select((property, index) => (property, index))
            .OrderBy(p => Array.IndexOf(fixedOrder, p.property.PropertyName) is var at && at >= 0 ? at : fixedOrder.Length)
            .ThenBy(p => p.index)
            .Select(p => p.property);
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(reader);
        ArgumentNullException.ThrowIfNull(serializer);
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        // Loading the whole object moves the reader past it and lets members be looked up by name,
        // whatever order they were saved in.
        JObject obj = JObject.Load(reader);
        Type type = SaveTypeTag.Resolve(obj, TypeTag, KnownTypes.Value, "ARewardData");

        // Accepts a non-public parameterless constructor; members absent from the saved object
        // keep what it assigned.
        var reward = (ARewardData)Activator.CreateInstance(type, nonPublic: true)!;
        foreach (JsonProperty property in ContractOf(type, serializer).Properties)
        {
            if (property.Ignored || property.PropertyName == null ||
                !obj.TryGetValue(property.PropertyName, StringComparison.Ordinal, out JToken? token))
            {
                continue;
            }

            // The contract's own writable flag is not consulted, because TrySet can also reach
            // non-public setters.
            TrySet(reward, type, property, token, serializer);
        }

        return reward;
    }

    private static void TrySet(ARewardData reward, Type type, JsonProperty property, JToken token, JsonSerializer serializer)
    {
        try
        {
            // Conversion comes before any assignment, so a value that fails to convert leaves the
            // member untouched.
            object? value = token.ToObject(property.PropertyType!, serializer);
            // UnderlyingName is the name in the C# class, which may differ from the JSON name used
            // to find the token.
            MemberInfo? member = FindMember(type, property.UnderlyingName);
            switch (member)
            {
                case FieldInfo { IsInitOnly: false, IsLiteral: false } field:
                    field.SetValue(reward, value);
                    break;
                case PropertyInfo prop when prop.GetSetMethod(nonPublic: true) is MethodInfo setter:
                    setter.Invoke(reward, [value]);
                    break;
                default:
                    // Caught just below, so a readonly field or a property without a setter is
                    // skipped and the rest of the reward still loads.
                    throw new JsonSerializationException($"Member '{property.PropertyName}' of {type.Name} cannot be set.");
            }
        }
        catch (JsonException)
        {
            // A member that cannot be restored keeps its constructed value.
        }
    }

    /// <summary>
    /// Climbs from the class to its bases, looking at one level at a time, because reflection on a
    /// derived type does not return private members of a base or a base property's private setter.
    /// The most derived declaration of a name wins.
    /// </summary>
    private static MemberInfo? FindMember(Type type, string? name)
    {
        if (name == null)
        {
            return null;
        }

        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        for (Type? t = type; t != null; t = t.BaseType)
        {
            MemberInfo[] members = t.GetMember(name, MemberTypes.Field | MemberTypes.Property, flags);
            if (members.Length > 0)
            {
                return members[0];
            }
        }

        return null;
    }

    /// <summary>
    /// A reward class that the resolver treats as a list or dictionary has no object contract and
    /// ends the save or load here.
    /// </summary>
    private static JsonObjectContract ContractOf(Type type, JsonSerializer serializer) =>
        serializer.ContractResolver.ResolveContract(type) as JsonObjectContract
        ?? throw new JsonSerializationException($"Reward type {type.Name} has no object contract.");

    private static Dictionary<string, Type> BuildKnownTypes()
    {
        var known = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic)
            {
                continue;
            }

            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                // When some types of an assembly fail to load, the exception still carries the
                // others, with null in place of each failure.
                types = e.Types.Where(t => t != null).ToArray()!;
            }

            foreach (Type type in types)
            {
                if (!type.IsAbstract && typeof(ARewardData).IsAssignableFrom(type))
                {
                    // The first class found under a simple name keeps it; a later one with the
                    // same name is left out.
                    known.TryAdd(type.Name, type);
                }
            }
        }

        return known;
    }
}
