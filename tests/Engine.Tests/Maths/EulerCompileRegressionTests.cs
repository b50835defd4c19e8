using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine.Tests.Maths;

/// <summary>Once the runtime optimises the Euler conversion it takes wider sine and cosine code than the ahead-compiled
/// one; compiling that in the frame where the optimised code first runs held a tap's frame for 3-5 ms.</summary>
public sealed class EulerCompileRegressionTests
{
    [Fact]
    public void After_the_warm_up_optimised_sines_and_cosines_of_any_angle_compile_nothing_more()
    {
        Quat.WarmUp();
        Assert.Equal(0, CompiledWhileTurning(0.01f, 0.7f));
        Assert.Equal(0, CompiledWhileTurning(3.1f, 250f));
        Assert.Equal(0, CompiledWhileTurning(-9000f, 4e8f));
    }

    // Optimised at its first call, as the runtime's optimised conversion is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    static long CompiledWhileTurning(float a, float b)
    {
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var (sin, cos) = Vector128.SinCos(Vector128.Create(a, b, a * 0.5f, b * 0.5f));
        var (sinSame, cosSame) = Vector128.SinCos(Vector128.Create(a));
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Assert.True(float.IsFinite(sin.GetElement(1) + cos.GetElement(2) + sinSame.GetElement(0) + cosSame.GetElement(3)));
        return compiled;
    }
}
