/*
 * Checks that a running screen fade darkens steadily and allocates nothing per frame.
 */
using Quilbrook.App;

namespace Quilbrook.Tests.App;

public sealed class ScreenFadeTests : ClientTest
{
    [Fact]
    public void TheFadeTintsItsImagesInEachFrameWithoutGarbage()
    {
        NScreenFadeGui.StartScreenFadeGuiOut();
        var fade = NScreenFadeGui.sm_Instance!;
        // The opening frames may allocate, so they pass before the measuring starts.
        StepFrames(2);
        var cover = fade.m_FadeImageList[0].Color.A;

        Assert.Equal(0, Allocations.Of(() => StepFrames(3)));
        Assert.InRange(fade.m_FadeImageList[0].Color.A, cover, 1);
        Assert.True(fade.m_FadeImageList[0].Color.A > cover, "the cover rises");
        // A further image keeps its own transparency, scaled by the cover's.
        Assert.Equal(fade.m_FadeColorList[1].A * fade.m_FadeImageList[0].Color.A, fade.m_FadeImageList[1].Color.A, 1e-5);
    }
}
