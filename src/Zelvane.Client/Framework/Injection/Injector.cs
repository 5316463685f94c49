using System.Collections.Concurrent;
using System.Reflection;

namespace Zelvane.Client.Framework;

/// <summary>Builds models, services and signals on first request, and fills the fields that ask for them.</summary>
public sealed class Injector : IDisposable
{
    private const BindingFlags OwnFields = BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, bool IsShared)[]> InjectionPoints = new();

    private readonly Dictionary<(Type Type, int OwnerId), object> _cache = [];

    /// <summary>The running game's container.</summary>
    public static Injector Instance => Runtime.Current.Service<Injector>();

    /// <summary>The shared instance of a type, for code that has no field to mark.</summary>
    public static T Get<T>() where T : class => (T)Instance.GetValue(typeof(T), 0);

    /// <summary>Fills an object's marked fields. Types that are not singletons are shared only within an owner.</summary>
    public void Resolve(object target, int ownerId = 0)
    {
        foreach (var (field, isShared) in InjectionPoints.GetOrAdd(target.GetType(), FindInjectionPoints))
            field.SetValue(target, GetValue(field.FieldType, isShared ? 0 : ownerId));
    }

    public object GetValue(Type type, int ownerId)
    {
        if (_cache.TryGetValue((type, ownerId), out var instance))
            return instance;

        // Cached before it is filled, so that two plain singletons may refer to each other.
        instance = Activator.CreateInstance(type)!;
        _cache.Add((type, ownerId), instance);
        Resolve(instance);
        return instance;
    }

    /// <summary>Closes the sockets and files that the singletons hold, when the game ends.</summary>
    public void Dispose()
    {
        foreach (var instance in _cache.Values.OfType<IDisposable>().ToList())
            Log.Guard(instance.Dispose);
    }

    private static (FieldInfo, bool)[] FindInjectionPoints(Type? type) => type is null
        ? []
        :
        [
            .. type.GetFields(OwnFields)
                .Where(field => field.IsDefined(typeof(InjectAttribute)))
                .Select(field => (field, field.FieldType.IsDefined(typeof(SingletonAttribute), inherit: false))),
            .. FindInjectionPoints(type.BaseType),
        ];
}
