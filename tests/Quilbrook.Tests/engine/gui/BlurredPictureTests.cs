using Quilbrook.Tests.Engine;

namespace Quilbrook.Tests;

[Collection(typeof(WorkingSetMeasured))]
public class BlurredPictureTests : GuiTest
{
    private const string Art =
        """<Sprites><Svg name="soft" size="40" bleed="6"><rect width="40" height="40" fill="#FF0000" blur="3"/></Svg></Sprites>""";

    [Fact]
    public void TheLayersOfABlurredPictureAreNotKeptOnceItsPatchesAreDrawn()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library tells what its blocks in use hold.");
        InlineContent.Mount(Art);
        var (rasterizer, soft) = (new Rasterizer(), Sprites.Find("soft")!);
        rasterizer.BeginFrame("Scene");
        // The layers are the C heap's blocks, which Skia takes on whichever of the pool's threads drew a band. The process's
        // resident pages would count what each thread's arena keeps free at its end too, which the measure cannot give back:
        // on a busy machine the pool adds threads as the bands are drawn, and the new threads' arenas and stacks made megabytes.
        // What Skia's objects that the collector found dead hold is freed by their finalizers, which are waited for.
        long Held()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return NativeHeap.UsedBytes();
        }
        void DrawSizes(int first, int count)
        {
            for (var side = first; side < first + count; side++)
            {
                var patch = rasterizer.Get(soft, side, side, grey: false);
                rasterizer.DrawAdded();
                patch.Sheet.Uploads.Clear();
                rasterizer.Retired.Clear();
            }
        }

        // The first sizes bring what any drawing takes: Skia's own tables, the heap's first pages.
        DrawSizes(60, 20);
        var before = Held();
        DrawSizes(80, 120);
        var kept = Held() - before;
        Assert.True(kept < 8 << 20, $"{kept >> 20} MB are kept after drawing a blurred picture at 120 sizes.");
    }
}
