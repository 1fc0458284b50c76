using Quilbrook.Window;

namespace Quilbrook.Tests;

public sealed class GpuThreadsTests
{
    /// <summary>A frame checks every program, buffer and table that it draws with against the rule, in debug builds, where the game is played.</summary>
    [Fact]
    public void AFramesChecksThatPassMakeNothingForTheCollector()
    {
        var program = new object();
        GpuThreads.CheckUsing(program);
        Assert.Equal(
            0,
            Allocations.Of(() =>
            {
                for (var i = 0; i < 100; i++)
                {
                    GpuThreads.CheckUsing(program);
                    GpuThreads.CheckChanging(program);
                    GpuThreads.CheckDrawingFrom(program);
                }
            })
        );
    }
}
