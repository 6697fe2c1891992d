namespace Norvane.Runtime;

/// <summary>A base for classes of which the process has one instance.</summary>
public abstract class TolvernSingleton<T>
    where T : class, new()
{
    private static readonly Lock _lock = new();
    private static volatile T? _instance;

    /// <summary>
    /// The instance, made on the first request. If its constructor fails, the next request tries again. Safe on any
    /// thread.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (_instance is { } instance)
                return instance;

            lock (_lock)
                return _instance ??= (T)TypeCatalog.CreateInstance(typeof(T))!;
        }
    }
}
