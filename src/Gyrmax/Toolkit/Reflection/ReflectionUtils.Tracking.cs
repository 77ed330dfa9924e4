/*
 * Lists the members of an object graph that a predicate accepts, and writes new values back
 * through the resulting records. The attribute-based entry points build a predicate and end in
 * TrackMembersByPredicate, which starts one TrackingWalk whose Visit and Add call each other to go
 * deeper. A rejected member is not entered, so a marked member beneath an unmarked one is not
 * found. Each record keeps its container and parent record, and UpdateTrackedMember later climbs
 * that chain.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime;

public static partial class ReflectionUtils
{
    /// <summary>Members carrying at least one marker of one of <paramref name="markerTypes"/> or their subtypes.</summary>
    public static List<TrackedMember> TrackMembersByAttributes(
        object? obj, Type[] markerTypes, string rootPath = "", int maxDepth = 10, bool includeInherited = true)
    {
        ArgumentNullException.ThrowIfNull(markerTypes);
        // The markers are instances, so IsInstanceOfType also accepts subtypes of a requested
        // type. An empty markerTypes matches nothing and gives an empty list.
        return TrackMembersByPredicate(
            obj,
            (_, markers) => Array.Exists(markers, m => Array.Exists(markerTypes, t => t.IsInstanceOfType(m))),
            rootPath,
            maxDepth,
            includeInherited);
    }

    /// <summary>Members carrying a <typeparamref name="T"/> marker.</summary>
    public static List<TrackedMember> TrackMembersByAttribute<T>(
        object? obj, string rootPath = "", int maxDepth = 10, bool includeInherited = true)
        where T : Attribute =>
        TrackMembersByAttributes(obj, [typeof(T)], rootPath, maxDepth, includeInherited);

    /// <summary>Members carrying any marker at all.</summary>
    public static List<TrackedMember> TrackAllAttributedMembers(
        object? obj, string rootPath = "", int maxDepth = 10, bool includeInherited = true) =>
        TrackMembersByPredicate(obj, (_, markers) => markers.Length > 0, rootPath, maxDepth, includeInherited);

    /// <summary>Members accepted by <paramref name="predicate"/>, with their dotted paths, walking into non-simple values.</summary>
    /// <remarks>An object already on the current path is not entered again, so cycles terminate.</remarks>
    public static List<TrackedMember> TrackMembersByPredicate(
        object? obj,
        Func<MemberInfo, Attribute[], bool> predicate,
        string rootPath = "",
        int maxDepth = 10,
        bool includeInherited = true)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        var result = new List<TrackedMember>();
        var walk = new TrackingWalk(predicate, maxDepth, includeInherited, result);
        // The root's own members are read at depth 0, so maxDepth 1 lists just those and maxDepth
        // 0 lists nothing. A null root also gives an empty list.
        walk.Visit(obj, rootPath ?? string.Empty, 0, parent: null);
        return result;
    }

    /// <summary>Writes <paramref name="newValue"/> into the tracked member; false when it cannot be written.</summary>
    /// <remarks>A member inside a struct is written back through every struct container up to a reference, so the change is real.</remarks>
    public static bool UpdateTrackedMember(TrackedMember tracked, object? newValue)
    {
        ArgumentNullException.ThrowIfNull(tracked);
        if (tracked.Member is null)
        {
            return false;
        }

        try
        {
            if (!Write(tracked, newValue))
            {
                return false;
            }
        }
        catch (Exception e) when (e is ArgumentException or TargetException or TargetInvocationException or FieldAccessException or MethodAccessException or InvalidOperationException)
        {
            // Reflection wraps an exception thrown by a setter, so the inner message is the one
            // that tells the cause.
            Log.Error("Failed to update tracked member " + tracked.Path + ": " + (e.InnerException ?? e).Message);
            return false;
        }

        // Set after the write has succeeded, so a failed update leaves the recorded value as it
        // was.
        tracked.Value = newValue;
        return true;
    }

    /// <summary>
    /// For root.Pos.X, with Pos a struct field of a class instance, this sets X in the boxed Pos,
    /// then calls itself with the Pos record to store that box in root, and stops there because
    /// root is a reference. A struct passed as the root has no parent, so the change stays in its
    /// box.
    /// </summary>
    private static bool Write(TrackedMember tracked, object? value)
    {
        switch (tracked.Member)
        {
            case FieldInfo field:
                field.SetValue(tracked.Container, value);
                break;
            // Non-public setters count as writable. A get-only property falls through to false,
            // which also stops the climb when such a property holds the struct.
            case PropertyInfo { CanWrite: true } property:
                property.SetValue(tracked.Container, value);
                break;
            default:
                return false;
        }

        // The container is a boxed copy of a struct held by the parent: store the changed box back.
        return tracked.Container.GetType().IsValueType && tracked.Parent is { } parent
            ? Write(parent, tracked.Container)
            : true;
    }

    /// <summary>
    /// Decides by the declared type, not the runtime one: an int held in an object member is still
    /// entered. Scene objects and components are listed but not walked. Collections are not
    /// enumerated; their own fields and properties are inspected instead.
    /// </summary>
    private static bool ShouldDescend(Type declaredType, object? value) =>
        value is not null
        && !SimpleTypes.Contains(declaredType)
        && !declaredType.IsEnum
        && !typeof(SceneObject).IsAssignableFrom(declaredType)
        && !typeof(Component).IsAssignableFrom(declaredType);

    private sealed class TrackingWalk(
        Func<MemberInfo, Attribute[], bool> predicate, int maxDepth, bool includeInherited, List<TrackedMember> result)
    {
        /// <summary>
        /// Compares by reference, so distinct objects that are equal by value do not block each
        /// other.
        /// </summary>
        private readonly HashSet<object> _onPath = new(ReferenceEqualityComparer.Instance);

        public void Visit(object? obj, string path, int depth, TrackedMember? parent)
        {
            // Add comes last in the test, so an object refused for depth is never left in the set.
            if (obj is null || depth >= maxDepth || !_onPath.Add(obj))
            {
                return;
            }

            // The runtime type reveals members of derived classes, but reflection does not return
            // private members declared in a base class.
            var type = obj.GetType();
            foreach (var field in type.GetFields(Members))
            {
                // Backing fields of auto-properties are a compiler artefact; the property itself is listed.
                if (field.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
                {
                    continue;
                }

                var markers = Attribute.GetCustomAttributes(field, includeInherited);
                if (!predicate(field, markers))
                {
                    continue;
                }

                Add(obj, field, field.FieldType, field.GetValue(obj), markers, path, depth, parent);
            }

            foreach (var property in type.GetProperties(Members))
            {
                if (!property.CanRead || property.GetIndexParameters().Length > 0)
                {
                    continue;
                }

                // The static Attribute method honours the inherit flag for overridden properties,
                // which the property's own GetCustomAttributes ignores. Testing the predicate
                // before reading keeps the getters of rejected properties from running.
                var markers = Attribute.GetCustomAttributes(property, includeInherited);
                if (!predicate(property, markers))
                {
                    continue;
                }

                object? value;
                try
                {
                    value = property.GetValue(obj);
                }
                catch (TargetInvocationException e)
                {
                    // A throwing getter costs this one member; the walk goes on with the next.
                    Log.Warning("Failed to get value for property " + property.Name + ": " + (e.InnerException ?? e).Message);
                    continue;
                }

                Add(obj, property, property.PropertyType, value, markers, path, depth, parent);
            }

            // Leaving the path lets an object shared by two branches be listed under both.
            _onPath.Remove(obj);
        }

        private void Add(object container, MemberInfo member, Type type, object? value, Attribute[] markers, string path, int depth, TrackedMember? parent)
        {
            var memberPath = path.Length == 0 ? member.Name : path + "." + member.Name;
            var tracked = new TrackedMember(member.Name, type, value, memberPath, markers, member, container, parent);
            // Added before descending, so a parent precedes its children in the list.
            result.Add(tracked);
            if (ShouldDescend(type, value))
            {
                Visit(value, memberPath, depth + 1, tracked);
            }
        }
    }
}
