using System.Runtime;
using System.Runtime.CompilerServices;

namespace Cinderkeep.Tests;

public sealed class PreloaderTests : StageFixture
{
    [Fact]
    public void CodeCompiledAheadIsNotCompiledAgainOnItsFirstCall()
    {
        Preloader.CompileAhead([typeof(Ahead), typeof(Ahead.Box<>)]);

        Assert.Equal(0, CompilationsIn(Ahead.Twice));
        Assert.Equal(0, CompilationsIn(new Ahead().Half));
        Assert.NotEqual(0, CompilationsIn(Late.Thrice));
    }

    /// <summary>How many methods were compiled for the first call of a method.</summary>
    private static long CompilationsIn(Func<int, int> method)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        method(12);
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    private static class Late
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Thrice(int value) => value * 3;
    }

    /// <summary>With a generic type and a generic method, which compiling ahead passes over without a failure.</summary>
    private sealed class Ahead
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Twice(int value) => value * 2;

        [MethodImpl(MethodImplOptions.NoInlining)]
        public int Half(int value) => value / 2;

        public static T Same<T>(T value) => value;

        public sealed class Box<T>(T value)
        {
            public T Value => value;
        }
    }
}
