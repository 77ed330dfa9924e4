using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Works out the reading contract of every content class, and of the classes their members hold, on a worker
/// thread: the launcher starts it while the window opens, so the main thread finds them ready when it reads content.
/// </summary>
/// <remarks>
/// Only the JSON library's own thread-safe caches are filled: no content object is built and no game state is
/// touched, so what the main thread reads, and when, stays as it was. Nothing waits for it.
/// </remarks>
public static class ContentWarmUp
{
    /// <summary>
    /// Starts the warm-up with <paramref name="first"/> (the classes the first reads build, in reading order: files read
    /// by code need not be on the allow-list), then the allow-list; the task ends once every contract it could work out
    /// is cached.
    /// </summary>
    public static Task Start(IEnumerable<Type>? first = null)
    {
        Type[] roots = first?.ToArray() ?? [];
        return Task.Run(() => Run(roots));
    }

    // A few workers share the classes: each one walks a class and the classes its members hold, depth first.
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    private static void Run(Type[] first)
    {
        var claimed = new ConcurrentDictionary<Type, bool>();
        // The scan for the allow-list costs as much as many contracts: it runs while the first reads are worked out.
        Task<ContentTypes> allowList = Task.Run(ContentTypes.FromGameAssembly);
        WalkAll(first, claimed);
        WalkAll(allowList.GetAwaiter().GetResult().AllowedTypes, claimed);
    }

    private static void WalkAll(IEnumerable<Type> roots, ConcurrentDictionary<Type, bool> claimed) =>
        Parallel.ForEach(Partitioner.Create(roots.ToArray(), loadBalance: true), new ParallelOptions { MaxDegreeOfParallelism = Workers },
            () => JsonSerializer.Create(new JsonSerializerSettings { ContractResolver = ContentContractResolver.Instance }),
            (root, _, serializer) =>
            {
                Walk(root, claimed, serializer);
                return serializer;
            },
            _ => { });

    private static void Walk(Type root, ConcurrentDictionary<Type, bool> claimed, JsonSerializer serializer)
    {
        var pending = new Stack<Type>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            Type type = pending.Pop();
            if (type.ContainsGenericParameters || !claimed.TryAdd(type, true))
            {
                continue;
            }

            JsonContract contract;
            try
            {
                contract = ContentContractResolver.Instance.ResolveContract(type);
                FillEmpty(contract, serializer);
            }
#pragma warning disable CA1031 // Only time is at stake: the main thread's own read of such a class reports the fault.
            catch (Exception)
#pragma warning restore CA1031
            {
                continue;
            }

            foreach (Type member in MemberTypes(contract).Reverse())
            {
                pending.Push(member);
            }
        }
    }

    /// <summary>
    /// Reads an empty list or map of a framework collection type: the library makes the code that creates such a
    /// collection (and the list it fills an array through) the first time it fills one, which would otherwise fall to
    /// the main thread. Framework collections only, whose constructors touch nothing else.
    /// </summary>
    private static void FillEmpty(JsonContract contract, JsonSerializer serializer)
    {
        string? empty = contract switch
        {
            JsonArrayContract when IsFrameworkType(contract.CreatedType) => "[]",
            JsonDictionaryContract when IsFrameworkType(contract.CreatedType) => "{}",
            _ => null,
        };
        if (empty is null)
        {
            return;
        }

        using var reader = new JsonTextReader(new StringReader(empty));
        serializer.Deserialize(reader, contract.UnderlyingType);
    }

    private static bool IsFrameworkType(Type type) =>
        type.IsArray || type.Assembly == typeof(List<>).Assembly || type.Assembly == typeof(LinkedList<>).Assembly;

    private static IEnumerable<Type> MemberTypes(JsonContract contract)
    {
        switch (contract)
        {
            case JsonObjectContract obj:
                foreach (JsonProperty property in obj.Properties)
                {
                    if (property.PropertyType is { } type)
                    {
                        yield return type;
                    }
                }

                break;
            case JsonArrayContract { CollectionItemType: { } item }:
                yield return item;
                break;
            case JsonDictionaryContract dictionary:
                if (dictionary.DictionaryKeyType is { } key)
                {
                    yield return key;
                }

                if (dictionary.DictionaryValueType is { } value)
                {
                    yield return value;
                }

                break;
        }
    }
}
