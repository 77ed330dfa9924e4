using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Zentrib.WembriTools.Runtime.Injection;

/// <summary>Fills <see cref="InjectAttribute"/> fields with shared objects, creating each on its first request.</summary>
/// <remarks>
/// Main thread only. Injection points are found per concrete class on first use rather than by a scan of the
/// loaded assemblies: .NET loads assemblies lazily, so a one-time scan would silently miss classes.
/// A type that is requested again while it is still being constructed is a cycle and fails with the chain named.
/// </remarks>
public sealed class Injector
{
    private const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static Injector? _instance;

    private readonly Dictionary<(Type Type, int Id), object> _cache = [];
    private readonly Dictionary<Type, InjectionPoint[]> _injectionPoints = [];
    private readonly List<(Type Type, int Id)> _constructing = [];

    private Injector()
    {
    }

    /// <summary>The injector of the run, created on first access.</summary>
    public static Injector Instance => _instance ??= new Injector();

    /// <summary>Fills the still-empty injected fields of <paramref name="obj"/>'s run-time class.</summary>
    /// <param name="obj">The object to fill.</param>
    /// <param name="ownerId">Owner of non-singleton dependencies: a component's game-object id, else 0.</param>
    public void Resolve(object obj, int ownerId = 0)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var points = GetInjectionPoints(obj.GetType());
        foreach (var point in points)
        {
            var id = point.IsSingleton ? 0 : ownerId;
            object value;
            try
            {
                // Requested even when the field is already set, so the shared object always exists afterwards.
                value = GetValue(point.Field.FieldType, id);
            }
            catch (InjectionException e) when (e.NamesField)
            {
                // A deeper owner already named its field; keep the innermost, clearest message.
                throw;
            }
            catch (Exception e)
            {
                throw new InjectionException(
                    $"Cannot inject {obj.GetType().FullName}.{point.Field.Name} ({point.Field.FieldType.FullName}): {e.Message}", e)
                {
                    NamesField = true,
                };
            }

            if (point.Field.GetValue(obj) is null)
            {
                point.Field.SetValue(obj, value);
            }
        }
    }

    /// <summary>The shared object of <paramref name="type"/> under <paramref name="id"/>, created if absent.</summary>
    public object GetValue(Type type, int id = 0)
    {
        ArgumentNullException.ThrowIfNull(type);
        var key = (type, id);
        if (_cache.TryGetValue(key, out var existing))
        {
            return existing;
        }

        if (_constructing.Contains(key))
        {
            throw new InjectionException("Injection cycle: " + DescribeCycle(key));
        }

        _constructing.Add(key);
        object created;
        try
        {
            created = Create(type);
        }
        finally
        {
            // A Reset from inside a constructor may already have emptied the stack.
            if (_constructing.Count > 0)
            {
                _constructing.RemoveAt(_constructing.Count - 1);
            }
        }

        // The constructor may have resolved dependencies; the object itself is stored only now.
        _cache[key] = created;
        return created;
    }

    /// <summary>Typed form of <see cref="GetValue(Type, int)"/>.</summary>
    public T Get<T>(int id = 0)
        where T : class => (T)GetValue(typeof(T), id);

    /// <summary>Stores <paramref name="instance"/> under its own run-time class, replacing what was there.</summary>
    public void Register(object instance, int ownerId = 0)
    {
        ArgumentNullException.ThrowIfNull(instance);
        _cache[(instance.GetType(), ownerId)] = instance;
    }

    /// <summary>Stores <paramref name="instance"/> under <typeparamref name="T"/>, so a test fake can stand in for a base type.</summary>
    public void Register<T>(T instance, int ownerId = 0)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        _cache[(typeof(T), ownerId)] = instance;
    }

    /// <summary>Drops every shared object; the table of injection points stays. For tests.</summary>
    public void Reset()
    {
        _cache.Clear();
        _constructing.Clear();
    }

    /// <summary>The number of shared objects created so far.</summary>
    public int Count => _cache.Count;

    /// <summary>The names of the shared objects' types, for a report of what a run left behind.</summary>
    public string HeldTypeNames => string.Join(", ", _cache.Keys.Select(key => key.Type.Name));

    /// <summary>Whether a shared object of <paramref name="type"/> under <paramref name="id"/> exists yet.</summary>
    public bool Contains(Type type, int id = 0) => _cache.ContainsKey((type, id));

    private static object Create(Type type)
    {
        if (type.IsAbstract || type.IsInterface)
        {
            throw new InjectionException($"Cannot create {type.FullName}: it is abstract or an interface.");
        }

        try
        {
            return Activator.CreateInstance(type, nonPublic: true)
                ?? throw new InjectionException($"Cannot create {type.FullName}.");
        }
        catch (TargetInvocationException e) when (e.InnerException is InjectionException inner)
        {
            ExceptionDispatchInfo.Capture(inner).Throw();
            throw;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw new InjectionException($"Constructor of {type.FullName} failed: {e.InnerException.Message}", e.InnerException);
        }
        catch (MissingMethodException e)
        {
            throw new InjectionException($"Cannot create {type.FullName}: it has no parameterless constructor.", e);
        }
    }

    private string DescribeCycle((Type Type, int Id) key)
    {
        var start = _constructing.IndexOf(key);
        var names = new List<string>();
        for (var i = start; i < _constructing.Count; i++)
        {
            names.Add(_constructing[i].Type.Name);
        }

        names.Add(key.Type.Name);
        return string.Join(" -> ", names);
    }

    private InjectionPoint[] GetInjectionPoints(Type type)
    {
        if (_injectionPoints.TryGetValue(type, out var points))
        {
            return points;
        }

        var found = new List<InjectionPoint>();
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (var field in level.GetFields(FieldFlags))
            {
                if (field.IsPublic || !field.IsDefined(typeof(InjectAttribute), inherit: false))
                {
                    continue;
                }

                var isSingleton = field.FieldType.IsDefined(typeof(SingletonAttribute), inherit: false);
                found.Add(new InjectionPoint(field, isSingleton));
            }
        }

        points = [.. found];
        _injectionPoints[type] = points;
        return points;
    }

    private readonly record struct InjectionPoint(FieldInfo Field, bool IsSingleton);
}
