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
        foreach (var type in assemblies.SelectMany(TypesOf).Where(static type => !type.ContainsGenericParameters))
        {
            foreach (var method in MethodsOf(type).Where(HasBody))
            {
                Compile(method);
            }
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
