/*
 * Checks that both sizes in the download question read as MiB, with grouped thousands and no
 * trailing zeros.
 */
using Quilbrook.App;

namespace Quilbrook.Tests.Assets;

public class DownloadQuestionTests : ClientTest
{
    [Theory]
    [InlineData(73_150, "0.07 MiB")]
    [InlineData(55_155_000, "52.6 MiB")]
    [InlineData(1_294_500_000, "1,234.53 MiB")]
    public void SizesReadAlikeSmallOrLarge(long bytes, string expected)
    {
        var mib = bytes / (float)(1 << 20);
        Assert.StartsWith($"[FFD97A]{expected}[-]", NUtil.Localize("Message_System_Do_You_Download", mib, mib));
        // Halving the first size proves that the ending shows the second.
        Assert.EndsWith($"comes to {expected}.", NUtil.Localize("Message_System_Do_You_Download", mib / 2, mib));
    }
}
