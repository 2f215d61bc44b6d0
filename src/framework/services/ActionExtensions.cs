namespace PLENK.Utils;

/// <summary>Raises a callback or an event that may have no subscribers.</summary>
public static class ActionExtensions
{
    public static void SafeInvoke(this Action? callback) => callback?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? callback, T value) => callback?.Invoke(value);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? callback, T1 value1, T2 value2) =>
        callback?.Invoke(value1, value2);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? callback, T1 value1, T2 value2, T3 value3) =>
        callback?.Invoke(value1, value2, value3);

    public static void SafeInvoke<T1, T2, T3, T4>(
        this Action<T1, T2, T3, T4>? callback, T1 value1, T2 value2, T3 value3, T4 value4) =>
        callback?.Invoke(value1, value2, value3, value4);
}
