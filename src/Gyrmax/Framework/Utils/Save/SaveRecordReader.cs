using Gyrmax.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Turns a record's JSON into the record: read as its type, else member by member skipping what
/// fails; then mended and checked. Answers the record (null when it cannot be used) and what was wrong.
/// </summary>
internal static class SaveRecordReader
{
    /// <param name="seed">The default record: a member read leniently that fails keeps its value (a plain new record's otherwise).</param>
    public static (object? Record, string? Problem) Read<T>(JToken token, JsonSerializer serializer, Func<JsonSerializer> lenient,
        Func<T, SaveRecordCheck>? check, Func<T>? seed = null)
    {
        if (token.Type == JTokenType.Null)
        {
            return (null, "the record is null");
        }

        object? record;
        string? problem;
        try
        {
            record = token.ToObject<T>(serializer);
            problem = record is null ? "the record is null" : null;
        }
        catch (Exception ex) when (IsReadFailure(ex))
        {
            problem = ex.Message;
            // A plain value read leniently would be a guess: only records are read member by member.
            record = typeof(T).IsClass && typeof(T) != typeof(string) ? ReadLeniently(token, lenient(), seed) : null;
        }
        if (record is null)
        {
            return (null, problem);
        }

        var health = Mend(ref record, check, seed, serializer);
        if (health == SaveRecordCheck.Broken)
        {
            return (null, problem ?? "the record breaks its own rules");
        }
        return health == SaveRecordCheck.Repaired ? (record, problem ?? "members were null or out of range") : (record, problem);
    }

    /// <summary>
    /// Reads a file that is one record by itself. A file that is empty, not JSON or not the record
    /// is copied aside (and logged) before the default is answered; a mended one likewise.
    /// </summary>
    /// <param name="unreadableWarning">When given, a file replaced by the default is logged as this warning followed by
    /// the problem (the owner's own message), and the kept copy on a line of its own.</param>
    public static SaveRecordRead<T> ReadFile<T>(string path, JsonSerializerSettings? settings, Func<T> createDefault, string owner,
        Func<T, SaveRecordCheck>? check = null, string? unreadableWarning = null)
        where T : notnull
    {
        if (!File.Exists(path))
        {
            return new SaveRecordRead<T>(createDefault(), SaveRecordOutcome.Missing);
        }
        object? record;
        string? problem;
        try
        {
            var token = Parse(File.ReadAllText(path));
            (record, problem) = Read(token, Serializer(settings), () => Serializer(settings), check);
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException)
        {
            (record, problem) = (null, ex.Message);
        }
        if (problem is null)
        {
            return new SaveRecordRead<T>((T)record!, SaveRecordOutcome.Read);
        }
        var aside = AtomicFile.KeepAside(path, WallClock.UtcNow, copy: true);
        if (record is not null)
        {
            SaveEnvironment.Warning($"[{owner}] Damaged save {path} repaired ({problem}); the damaged file is kept as {aside}");
            return new SaveRecordRead<T>((T)record, SaveRecordOutcome.Repaired);
        }
        if (unreadableWarning is not null)
        {
            SaveEnvironment.Warning(unreadableWarning + problem);
            SaveEnvironment.Warning($"[{owner}] The unreadable save {path} is kept as {aside}");
        }
        else
        {
            SaveEnvironment.Error($"[{owner}] Unreadable save {path} replaced by the default ({problem}); the file is kept as {aside}");
        }
        return new SaveRecordRead<T>(createDefault(), SaveRecordOutcome.Replaced);
    }

    private static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
        };
        if (!reader.Read())
        {
            throw new InvalidDataException("The save file is empty.");
        }
        var token = JToken.Load(reader);
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                throw new InvalidDataException("Unexpected content after the record.");
            }
        }
        return token;
    }

    private static JsonSerializer Serializer(JsonSerializerSettings? settings)
    {
        var serializer = settings is null ? JsonSerializer.CreateDefault() : JsonSerializer.Create(settings);
        // Type names in a file are never honoured.
        serializer.TypeNameHandling = TypeNameHandling.None;
        return serializer;
    }

    private static SaveRecordCheck Mend<T>(ref object record, Func<T, SaveRecordCheck>? check, Func<T>? seed, JsonSerializer serializer)
    {
        try
        {
            var before = seed is null ? null : Scalars(record, serializer);
            var health = SaveRecordRepair.Mend(ref record, typeof(T));
            if (health == SaveRecordCheck.Broken)
            {
                return health;
            }
            if (health == SaveRecordCheck.Repaired && before is not null && seed!() is { } defaults)
            {
                // A plain member the repair had to reset (not finite, null) takes the default record's value instead.
                foreach (var (member, value) in before)
                {
                    if (!Equals(member.ValueProvider!.GetValue(record), value))
                    {
                        member.ValueProvider.SetValue(record, member.ValueProvider.GetValue(defaults));
                    }
                }
            }
            if (check is null)
            {
                return health;
            }
            var own = check((T)record);
            return own == SaveRecordCheck.Intact ? health : own;
        }
        catch (Exception ex) when (IsReadFailure(ex))
        {
            return SaveRecordCheck.Broken;
        }
    }

    /// <summary>Reads the record skipping every member that fails, so the rest of it survives.</summary>
    private static object? ReadLeniently<T>(JToken token, JsonSerializer serializer, Func<T>? seed)
    {
        var failed = new HashSet<string>(StringComparer.Ordinal);
        serializer.Error += (_, args) =>
        {
            args.ErrorContext.Handled = true;
            failed.Add(TopMember(Relative(args.ErrorContext.Path, token.Path)));
        };
        try
        {
            var record = token.ToObject<T>(serializer);
            if (record is not null && seed is not null && failed.Count > 0)
            {
                TakeDefaults(record, seed(), failed, serializer);
            }
            return record;
        }
        catch (Exception ex) when (IsReadFailure(ex))
        {
            return null;
        }
    }

    // A reader over a token inside a file reports paths from the file's root ("CounterData.gold").
    private static string Relative(string path, string root) =>
        root.Length > 0 && path.StartsWith(root, StringComparison.Ordinal) && path.Length > root.Length && path[root.Length] is '.' or '['
            ? path[(root.Length + 1)..].TrimStart('\'', ']')
            : path;

    // The member of the record a failure's path starts in ("gold" for "gold.m", "Resources" for "Resources['1']").
    private static string TopMember(string path)
    {
        var end = path.IndexOfAny(['.', '[']);
        return end < 0 ? path : path[..end];
    }

    // The record's plain members (numbers, texts, times) as read, before any repair.
    private static List<(JsonProperty Member, object? Value)>? Scalars(object record, JsonSerializer serializer)
    {
        if (serializer.ContractResolver.ResolveContract(record.GetType()) is not JsonObjectContract contract)
        {
            return null;
        }
        var scalars = new List<(JsonProperty, object?)>();
        foreach (var member in contract.Properties)
        {
            if (member is { Readable: true, Writable: true, Ignored: false, ValueProvider: { } value, PropertyType: { } type } &&
                (type.IsValueType || type == typeof(string)))
            {
                scalars.Add((member, value.GetValue(record)));
            }
        }
        return scalars;
    }

    /// <summary>Each member that could not be read takes the default record's value, as a first start would have it.</summary>
    private static void TakeDefaults(object record, object? defaults, HashSet<string> failed, JsonSerializer serializer)
    {
        if (defaults is null || serializer.ContractResolver.ResolveContract(record.GetType()) is not JsonObjectContract contract)
        {
            return;
        }
        foreach (var name in failed)
        {
            if (contract.Properties.GetClosestMatchProperty(name) is { Writable: true, Readable: true, ValueProvider: { } value })
            {
                value.SetValue(record, value.GetValue(defaults));
            }
        }
    }

    /// <summary>Anything a file's content can cause; only a process-level failure propagates.</summary>
    public static bool IsReadFailure(Exception ex) => ex is not (OutOfMemoryException or StackOverflowException);
}
