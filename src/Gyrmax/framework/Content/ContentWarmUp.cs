using Newtonsoft.Json.Serialization;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Works out the reading contract of every content class, and of the classes their members hold, on a worker
/// thread: the launcher starts it while the window opens, so the main thread finds them ready when it reads content.
/// </summary>
/// <remarks>
/// Only the JSON library's own thread-safe contract cache is filled: no content object is built and no game state is
/// touched, so what the main thread reads, and when, stays as it was. Nothing waits for it.
/// </remarks>
public static class ContentWarmUp
{
    /// <summary>Starts the warm-up; the task ends once every contract it could work out is cached.</summary>
    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        var pending = new Stack<Type>(ContentTypes.FromGameAssembly().AllowedTypes);
        var seen = new HashSet<Type>();
        while (pending.Count > 0)
        {
            Type type = pending.Pop();
            if (!seen.Add(type) || type.ContainsGenericParameters)
            {
                continue;
            }

            JsonContract contract;
            try
            {
                contract = ContentContractResolver.Instance.ResolveContract(type);
            }
#pragma warning disable CA1031 // Only time is at stake: the main thread's own read of such a class reports the fault.
            catch (Exception)
#pragma warning restore CA1031
            {
                continue;
            }

            foreach (Type member in MemberTypes(contract))
            {
                pending.Push(member);
            }
        }
    }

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
