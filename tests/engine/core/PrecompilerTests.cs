/*
 * Checks that the engine's code can be compiled before it is used, and that this spares an async
 * method work at its first await. The evidence is the runtime's count of compiled methods, taken
 * before and after on the current thread, so that compilation on other threads doesn't disturb it.
 * The second test compares two async methods with equal bodies, of which one has had its machinery
 * prepared.
 */
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Velmora.Tests;

namespace Velmora.Engine.Tests;

public sealed class PrecompilerTests : EngineTest
{
    /// <summary>
    /// A state machine's MoveNext may be private, so non-public methods have to be included.
    /// </summary>
    private const BindingFlags AllDeclared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void TheEnginesCodeIsCompiledAheadWithoutAFault()
    {
        var compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);

        Precompiler.CompileAll([typeof(Precompiler).Assembly]);

        Assert.True(JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore > 100);
    }

    [Fact]
    public void AnAsyncMethodsMachineryIsCompiledAheadSoThatItsFirstAwaitCompilesLess()
    {
        var (prepared, unprepared) = (MachineOf(nameof(PreparedAsync)), MachineOf(nameof(UnpreparedAsync)));
        var machinery = Precompiler.AsyncMachineryOf(prepared).ToList();
        // The runtime wraps a waiting state machine in a generic type of its own, whose MoveNext
        // is compiled separately for this machine.
        Assert.Contains(
            machinery, method => method.Name == "MoveNext" && method.DeclaringType!.GetGenericArguments().Contains(prepared));
        // The builder's method is generic over the awaiter and the machine, and awaiting a
        // Task<int> uses TaskAwaiter<int>.
        Assert.Contains(machinery, method => method.Name == "AwaitUnsafeOnCompleted"
            && method.GetGenericArguments().SequenceEqual([typeof(TaskAwaiter<int>), prepared]));

        // The MoveNext of both methods is prepared, so what differs afterwards is the machinery
        // around it.
        var ownCode = new[] { prepared, unprepared }.Select(machine => machine.GetMethod("MoveNext", AllDeclared)!);
        foreach (var method in machinery.Concat(ownCode))
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        // Each method can be measured once, as a second call would find its code compiled. The
        // prepared one goes first, so code that both share counts against it and can't flatter the
        // result.
        var compiledForPrepared = CompiledWhileAwaiting(PreparedAsync);
        var compiledForUnprepared = CompiledWhileAwaiting(UnpreparedAsync);

        Assert.True(
            compiledForPrepared < compiledForUnprepared, $"{compiledForPrepared} methods, against {compiledForUnprepared}");
    }

    private static Type MachineOf(string method) =>
        typeof(PrecompilerTests).GetMethod(method, BindingFlags.Static | BindingFlags.NonPublic)!
            .GetCustomAttribute<AsyncStateMachineAttribute>()!.StateMachineType;

    // The methods compiled on this thread while the async method starts and first waits.
    private static long CompiledWhileAwaiting(Func<Task<int>, Task<int>> method)
    {
        // The task isn't finished yet, so the method really has to wait and goes through the
        // machinery.
        var answer = new TaskCompletionSource<int>();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        _ = method(answer.Task);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        // Finished after the count is taken, so that resuming the method isn't part of it.
        answer.SetResult(1);
        return compiled;
    }

    /// <summary>
    /// Its body must stay the same as that of UnpreparedAsync, or the two counts can't be compared.
    /// </summary>
    private static async Task<int> PreparedAsync(Task<int> answer) => await answer + 1;

    private static async Task<int> UnpreparedAsync(Task<int> answer) => await answer + 1;
}
