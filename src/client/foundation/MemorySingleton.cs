namespace Zarn.Client.Foundation;

/// <summary>A plain object that is created on first use, from any thread.</summary>
public abstract class MemorySingleton<T>
    where T : class, new()
{
    private static object? _syncobj;
    private static T? _instance;

    public static T instance => LazyInitializer.EnsureInitialized(ref _instance, ref _syncobj, static () => new T());
}
