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
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU C library keeps freed pages, which the measure gives back first.");
        InlineContent.Mount(Art);
        var (rasterizer, soft) = (new Rasterizer(), Sprites.Find("soft")!);
        rasterizer.BeginFrame("Scene");
        long Resident()
        {
            GC.Collect();
            NativeHeap.GiveBack();
            return Environment.WorkingSet;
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
        var before = Resident();
        DrawSizes(80, 120);
        var kept = Resident() - before;
        Assert.True(kept < 8 << 20, $"{kept >> 20} MB are kept after drawing a blurred picture at 120 sizes.");
    }
}
