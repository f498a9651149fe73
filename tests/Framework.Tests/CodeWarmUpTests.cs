using System.Runtime;
using System.Runtime.CompilerServices;

namespace LaunchStomp.Framework.Tests;

/// <summary>Code compiled ahead, a few methods a slice, is not compiled again at its first call.</summary>
public sealed class CodeWarmUpTests
{
    // Called nowhere but in the test below, after the walk.
    static class Untouched
    {
        [MethodImpl(MethodImplOptions.NoInlining)] public static int One(int x) => x * 3 + 1;
        [MethodImpl(MethodImplOptions.NoInlining)] public static int Two(int x) => x ^ 0x55;
        [MethodImpl(MethodImplOptions.NoInlining)] public static int Three(int x) => x - 7;
    }

    [Fact]
    public void A_walked_assembly_is_compiled_in_slices_and_its_first_calls_compile_nothing()
    {
        var warm = new CodeWarmUp(typeof(CodeWarmUpTests).Assembly);
        int slices = 0, before = 0;
        while (warm.Slice(5))
        {
            Assert.InRange(warm.prepared - before, 0, 5);
            before = warm.prepared;
            slices++;
        }
        Assert.InRange(warm.prepared - before, 0, 5);
        before = warm.prepared;
        Assert.True(warm.done);
        Assert.True(slices > 1);
        Assert.True(warm.prepared > 3);
        // Done stays done.
        Assert.False(warm.Slice(5));
        Assert.Equal(before, warm.prepared);

        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        int sum = Untouched.One(2) + Untouched.Two(2) + Untouched.Three(2);
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - compiled);
        Assert.Equal(7 + 0x57 - 5, sum);
    }
}
