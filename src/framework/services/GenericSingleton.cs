using System.Reflection;

namespace PLENK.Utils;

/// <summary>A process-wide object, made on first use through its non-public constructor. Main thread only.</summary>
public abstract class GenericSingleton<T> where T : class
{
    private const BindingFlags Constructor =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    private static T? instance;

    public static T Instance =>
        instance ??= (T)Activator.CreateInstance(typeof(T), Constructor, binder: null, args: null, culture: null)!;
}
