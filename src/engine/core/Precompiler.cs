using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>
/// Compiles the methods of some assemblies on a background thread, so that the frame that first runs them, such as that of a
/// screen opening for the first time, need not wait for the compiler. What the main thread reaches first it compiles itself,
/// as it would anyway.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Returns at once. The thread is not the thread pool's, so it holds up nothing that waits for the pool.</summary>
    public static void Start(params Assembly[] assemblies) =>
        new Thread(() => CompileAll(assemblies)) { IsBackground = true, Name = nameof(Precompiler) }.Start();

    /// <summary>Compiles what it can and passes over the rest: nothing that goes wrong here may end the game.</summary>
    internal static void CompileAll(Assembly[] assemblies)
    {
        var types = assemblies.SelectMany(TypesOf).Where(static type => !type.ContainsGenericParameters).ToArray();
        foreach (var type in types)
        {
            foreach (var method in MethodsOf(type).Where(HasBody))
            {
                Compile(method);
            }
        }

        // Second, as it matters less: the code that suspends and resumes each async method is the framework's, made for
        // that method's state machine, and so can only be compiled here, where the first await of each would compile it.
        foreach (var machine in types.Where(static type => type.IsValueType && type.IsAssignableTo(typeof(IAsyncStateMachine))))
        {
            foreach (var method in AsyncMachineryOf(machine))
            {
                Compile(method);
            }
        }
    }

    /// <summary>
    /// What the builder of a compiled async method (a struct in a release build) runs for it: its start, each of its awaits,
    /// and the box that holds it while it waits. Empty for a builder of another kind, whose code is left to the first call.
    /// </summary>
    internal static IEnumerable<MethodBase> AsyncMachineryOf(Type machine)
    {
        var builder = machine.GetField("<>t__builder", Declared)?.FieldType;
        var result = builder switch
        {
            null => null,
            _ when builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder) => VoidResult,
            { IsGenericType: true } when builder.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>) =>
                builder.GetGenericArguments()[0],
            _ => null,
        };
        if (builder is null || result is null || VoidResult is null || Box is null)
        {
            yield break;
        }

        var awaiters = machine.GetFields(Declared)
            .Where(static field => field.Name.StartsWith("<>u__", StringComparison.Ordinal))
            .Select(static field => field.FieldType)
            .Where(static awaiter => awaiter != typeof(object))
            .Distinct()
            .ToArray();
        var taskBuilder = typeof(AsyncTaskMethodBuilder<>).MakeGenericType(result);
        foreach (var generic in builder.GetMethods(Declared).Concat(taskBuilder.GetMethods(Declared)))
        {
            foreach (var method in Instantiate(generic, machine, awaiters))
            {
                yield return method;
            }
        }

        var box = TryMake(() => Box.MakeGenericType(result, machine));
        foreach (var method in box is null ? [] : MethodsOf(box).Where(HasBody))
        {
            yield return method;
        }
    }

    // The framework's own types that a state machine is compiled against; null in a framework that names them otherwise.
    private static Type? VoidResult { get; } = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");

    private static Type? Box { get; } =
        typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);

    // The builder's methods over the state machine (Start, GetStateMachineBox) and over it and one of its awaiters.
    private static IEnumerable<MethodBase> Instantiate(MethodInfo method, Type machine, Type[] awaiters)
    {
        if (!method.IsGenericMethodDefinition)
        {
            return [];
        }

        IEnumerable<MethodInfo?> made = method.GetGenericArguments().Length switch
        {
            1 => [TryMake(() => method.MakeGenericMethod(machine))],
            2 => awaiters.Select(awaiter => TryMake(() => method.MakeGenericMethod(awaiter, machine))),
            _ => [],
        };
        return made.OfType<MethodBase>();
    }

    // Null where the arguments do not fit the constraints, as an awaiter that is not an ICriticalNotifyCompletion.
    private static T? TryMake<T>(Func<T> make)
        where T : class
    {
        try
        {
            return make();
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static MethodBase[] MethodsOf(Type type)
    {
        try
        {
            return [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return [];
        }
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    private static bool HasBody(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    private static void Compile(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // A method that cannot be compiled ahead, say for a library that this machine lacks, fails where it is called.
        }
    }
}
