using System.Reflection;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Tests.Support;

/// <summary>Forgets a process-wide singleton so the next Instance() makes a fresh one, as a new process would.</summary>
internal static class SingletonReset
{
    public static void Reset<T>() where T : class, new() =>
        typeof(Singleton<T>).GetField("instance", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, null);
}
