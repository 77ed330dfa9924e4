/*
 * Saves cell states field by field through writers prepared once per class, and restores them by
 * reflection. Both paths take their fields from FieldsOf, so what is written and what is looked
 * for on reading stay the same set. Writing goes through WritersOf, which builds on that list;
 * reading resolves the type tag, constructs the state and sets the fields present in the object.
 * The two static caches are shared by all instances of the converter and guarded by locks.
 */
using Gyrmax.Engine;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorlin.Gyrmax;

/// <summary>
/// Writes a cell state as {"$cellStateType": simple class name, then its public fields in declaration order}
/// and reads it back by looking the name up among the game's own concrete cell states only.
/// </summary>
public sealed class CellStateJsonConverter : JsonConverter
{
    public const string TypeTag = "$cellStateType";

    private static readonly Lazy<Dictionary<string, Type>> KnownTypes = new(BuildKnownTypes);
    /// <summary>
    /// Both caches are read and filled only under a lock on the dictionary itself. The arrays are
    /// handed out without copying, so callers must not change them.
    /// </summary>
    [KeptAcrossHosts]
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    [KeptAcrossHosts]
    private static readonly Dictionary<Type, FieldWriter[]> WriterCache = new();

    public override bool CanConvert(Type objectType) => typeof(CellState).IsAssignableFrom(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(serializer);
        if (value is not CellState state)
        {
            writer.WriteNull();
            return;
        }

        Type type = state.GetType();
        writer.WriteStartObject();
        writer.WritePropertyName(TypeTag);
        writer.WriteValue(type.Name);
        foreach (FieldWriter field in WritersOf(type))
        {
            writer.WritePropertyName(field.Name);
            field.Write(writer, state, serializer);
        }

        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(reader);
        ArgumentNullException.ThrowIfNull(serializer);
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        JObject obj = JObject.Load(reader);
        Type type = SaveTypeTag.Resolve(obj, TypeTag, KnownTypes.Value, "CellState");

        // Needs a public parameterless constructor, which BuildKnownTypes has already required of
        // each class in the table.
        var state = (CellState)Activator.CreateInstance(type)!;
        foreach (FieldInfo field in FieldsOf(type))
        {
            // A field missing from the saved object keeps its constructed value, so a newly added
            // field does not stop older saves from loading.
            if (obj.TryGetValue(field.Name, StringComparison.Ordinal, out JToken? token))
            {
                // A conversion failure is not caught here and ends the read.
                field.SetValue(state, token.ToObject(field.FieldType, serializer));
            }
        }

        return state;
    }

    /// <summary>Public instance fields, base class first, each class in declaration order.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out FieldInfo[]? cached))
            {
                return cached;
            }

            var chain = new List<Type>();
            for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
            {
                // Inserting at the front turns the walk from derived to base into base first: for
                // C : B : CellState the chain becomes CellState, B, C.
                chain.Insert(0, t);
            }

            var fields = new List<FieldInfo>();
            foreach (Type t in chain)
            {
                // GetFields promises no order, so the metadata token is used to restore
                // declaration order within a class. DeclaredOnly keeps an inherited field from
                // appearing again at each derived level.
                fields.AddRange(t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    .OrderBy(f => f.MetadataToken));
            }

            FieldInfo[] result = fields.ToArray();
            FieldCache[type] = result;
            return result;
        }
    }

    /// <summary>One writer per field of <paramref name="type"/>, in <see cref="FieldsOf"/> order, made once.</summary>
    private static FieldWriter[] WritersOf(Type type)
    {
        // FieldsOf takes the FieldCache lock while this one is held. Code holding FieldCache must
        // not call back into this method, or two threads could deadlock.
        lock (WriterCache)
        {
            if (!WriterCache.TryGetValue(type, out FieldWriter[]? writers))
            {
                FieldInfo[] fields = FieldsOf(type);
                writers = new FieldWriter[fields.Length];
                for (int i = 0; i < fields.Length; i++)
                {
                    writers[i] = FieldWriter.For(fields[i]);
                }

                WriterCache[type] = writers;
            }

            return writers;
        }
    }

    private static Dictionary<string, Type> BuildKnownTypes()
    {
        var known = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (Type type in typeof(CellState).Assembly.GetTypes())
        {
            // Only the assembly that defines CellState is searched, and classes that ReadJson
            // could not construct are left out.
            if (!type.IsAbstract && typeof(CellState).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
            {
                // The simple name is the key, so two concrete states in different namespaces would
                // share one entry; keep these names unique.
                known[type.Name] = type;
            }
        }

        return known;
    }
}
