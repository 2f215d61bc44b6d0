using System.Runtime;
using Velmora.Tests;

namespace Velmora.Engine.Tests;

public sealed class PrecompilerTests : EngineTest
{
    [Fact]
    public void TheEnginesCodeIsCompiledAheadWithoutAFault()
    {
        var compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);

        Precompiler.CompileAll([typeof(Precompiler).Assembly]);

        Assert.True(JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore > 100);
    }
}
