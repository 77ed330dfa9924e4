/*
 * Reflects over a behaviour's runtime type the first time one is constructed, and answers later
 * constructions from the cache.
 */
using Gyrmax.Engine;
using System.Reflection;

namespace Gyrmax.Engine;

/// <summary>Remembers per type whether Update and LateUpdate are overridden, so idle behaviours cost no call.</summary>
internal static class BehaviourOverrides
{
    [KeptAcrossHosts]
    private static readonly Dictionary<Type, (bool Update, bool LateUpdate)> Cache = [];
    /// <summary>
    /// Dictionary does not support a read during a write, so lookup and insert share this lock.
    /// </summary>
    private static readonly Lock Gate = new();

    public static (bool Update, bool LateUpdate) For(Type type)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(type, out var result))
            {
                result = (Overrides(type, "Update"), Overrides(type, "LateUpdate"));
                Cache[type] = result;
            }

            return result;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        // NonPublic is needed because the callbacks are protected.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var method = type.GetMethod(name, flags, Type.EmptyTypes);
        // A method hiding Update with "new" is its own base definition, so it fails the first
        // test; an override inherited from an intermediate class passes both.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)
            && method.DeclaringType != typeof(Behaviour);
    }
}
