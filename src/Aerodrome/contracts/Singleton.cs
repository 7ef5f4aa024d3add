namespace Aerodrome.Contracts;

/// <summary>
/// Base of the process-wide plain objects (modules, tables, the message bus): the one object is made on
/// first use with the no-argument constructor and lives for the rest of the process.
/// Everything runs on the main thread, so creation needs no lock.
/// </summary>
public abstract class Singleton<T> where T : class, new()
{
    protected static T? instance;

    public static T Instance() => instance ??= new T();
}
