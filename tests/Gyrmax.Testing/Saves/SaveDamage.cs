using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Gyrmax.Tests.Saves;

/// <summary>One damaged version of a save file.</summary>
/// <param name="Kind">The class of damage, for messages.</param>
/// <param name="Text">The damaged file content.</param>
/// <param name="Structural">True when the damage leaves no usable record: the file must be kept aside.</param>
internal sealed record DamagedSave(string Kind, string Text, bool Structural)
{
    public override string ToString() => Kind;
}

/// <summary>
/// Builds the damaged versions of a real save file: empty text, a null record, an array, a text or a
/// number for the record, every member made null, of the wrong kind, huge, negative or not finite,
/// deep nesting, type names and unknown kinds planted in every object, and random byte mutations.
/// </summary>
internal static class SaveDamage
{
    /// <summary>The damage kind that names a type in every object: a sound reader ignores the names and reads the save as it is.</summary>
    public const string TypeNamesKind = "type names";

    /// <summary>A type of the test harness that a file names; reading a save must never create it.</summary>
    public static readonly string PlantedTypeName = $"{typeof(PlantedType).FullName}, {typeof(PlantedType).Assembly.GetName().Name}";

    private const int Mutations = 16;
    private const int MaxMembers = 16;

    // Each member is made null and given two more kinds of damage, taken in turn, so every kind meets many members.
    private const int KindsPerMember = 2;

    private static readonly (string Kind, JToken Value)[] MemberDamage =
    [
        ("null", JValue.CreateNull()),
        ("empty text", new JValue("")),
        ("array", new JArray()),
        ("object", new JObject()),
        ("negative", new JValue(-1)),
        ("huge", new JValue(long.MaxValue)),
        ("huge int", new JValue(int.MaxValue)),
        ("huge float", new JValue(1e308)),
        ("not finite", new JRaw("NaN")),
        ("infinite", new JRaw("-Infinity")),
    ];

    public static IEnumerable<DamagedSave> Of(SaveRecordEntry entry, string real)
    {
        yield return new DamagedSave("empty text", "", true);
        yield return Record(entry, real, "null record", JValue.CreateNull());
        if (RecordOf(entry, JToken.Parse(real)).Type != JTokenType.Array)
        {
            yield return Record(entry, real, "array for the record", new JArray());
        }
        yield return Record(entry, real, "text for the record", new JValue("broken"));
        yield return Record(entry, real, "number for the record", new JValue(7));
        yield return Record(entry, real, "deep nesting", Nested(5000));
        yield return new DamagedSave(TypeNamesKind, PlantTypeNames(real), false);
        yield return new DamagedSave("kind names", PlantKindNames(real), false);

        var members = MemberPaths(RecordOf(entry, JToken.Parse(real))).Take(MaxMembers).ToList();
        for (var m = 0; m < members.Count; m++)
        {
            var path = members[m];
            var kinds = new[] { MemberDamage[0] }.Concat(
                Enumerable.Range(0, KindsPerMember).Select(k => MemberDamage[1 + ((m * KindsPerMember) + k) % (MemberDamage.Length - 1)]));
            foreach (var (kind, value) in kinds)
            {
                var root = JToken.Parse(real);
                var target = RecordOf(entry, root).SelectToken(path, errorWhenNoMatch: true)!;
                target.Replace(value.DeepClone());
                yield return new DamagedSave($"{kind} at {path}", root.ToString(Formatting.None), false);
            }
        }

        var random = new Random(entry.File.GetHashCode(StringComparison.Ordinal) & 0x7fff);
        var bytes = Encoding.UTF8.GetBytes(real);
        for (var i = 0; i < Mutations; i++)
        {
            var copy = (byte[])bytes.Clone();
            var count = 1 + random.Next(3);
            for (var n = 0; n < count; n++)
            {
                copy[random.Next(copy.Length)] = (byte)random.Next(256);
            }
            yield return new DamagedSave($"byte mutation {i}", Encoding.UTF8.GetString(copy), false);
        }
    }

    private static DamagedSave Record(SaveRecordEntry entry, string real, string kind, JToken value)
    {
        if (entry.Key is null)
        {
            return new DamagedSave(kind, value.ToString(Formatting.None), true);
        }
        var root = JObject.Parse(real);
        root[entry.Key] = value;
        return new DamagedSave(kind, root.ToString(Formatting.None), true);
    }

    private static JToken RecordOf(SaveRecordEntry entry, JToken root) => entry.Key is null ? root : root[entry.Key]!;

    /// <summary>Member paths of the record, shallow ones first; of each collection only the first entry.</summary>
    private static IEnumerable<string> MemberPaths(JToken record)
    {
        var queue = new Queue<JToken>();
        queue.Enqueue(record);
        while (queue.Count > 0)
        {
            var token = queue.Dequeue();
            IEnumerable<JToken> children = token switch
            {
                JObject obj => obj.Properties().Select(p => p.Value),
                JArray { Count: > 0 } array => [array[0]],
                _ => [],
            };
            foreach (var child in children)
            {
                yield return child.Path[(record.Path.Length == 0 ? 0 : record.Path.Length)..].TrimStart('.');
                queue.Enqueue(child);
            }
        }
    }

    private static JRaw Nested(int depth)
    {
        var text = new StringBuilder();
        text.Append('[', depth).Append(']', depth);
        return new JRaw(text.ToString());
    }

    private static string PlantTypeNames(string real)
    {
        var root = (JContainer)JToken.Parse(real);
        foreach (var obj in root.DescendantsAndSelf().OfType<JObject>().ToList())
        {
            // A type name is only honoured as an object's first member, so it goes first.
            obj.AddFirst(new JProperty("$type", PlantedTypeName));
        }
        return root.ToString(Formatting.None);
    }

    /// <summary>A kind nobody knows wherever an object has no "type" member: a chooser of classes must not take it.</summary>
    private static string PlantKindNames(string real)
    {
        var root = (JContainer)JToken.Parse(real);
        foreach (var obj in root.DescendantsAndSelf().OfType<JObject>().ToList())
        {
            obj["type"] ??= "PlantedType";
        }
        return root.ToString(Formatting.None);
    }
}

/// <summary>Counts its constructions: a save file that names it must never bring one into being.</summary>
public sealed class PlantedType
{
    public PlantedType()
    {
        Interlocked.Increment(ref _created);
    }

    private static int _created;

    public static int Created => Volatile.Read(ref _created);
}
