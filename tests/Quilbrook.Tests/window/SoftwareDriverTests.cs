/*
 * Checks two decisions of SoftwareDriver on made-up input: whether software drawing is used, from
 * a setting and the presence of a device, and which driver file is chosen, from a search path,
 * lines of a process's memory map and a test for existing files.
 */
using Quilbrook.Window;

namespace Quilbrook.Tests;

/// <summary>Which driver is loaded ahead of the window, and where it is found.</summary>
public sealed class SoftwareDriverTests
{
    private const string Maps = """
        7f3a10000000-7f3a10020000 r--p 00000000 08:01 131090                     /usr/lib/x86_64-linux-gnu/libGLdispatch.so.0.0.0
        7f3a10100000-7f3a10120000 r--p 00000000 08:01 131102                     /usr/lib/x86_64-linux-gnu/libGLX_mesa.so.0.0.0
        7f3a10200000-7f3a10201000 rw-p 00000000 00:00 0
        """;

    [Theory]
    [InlineData(null, false, true)]
    [InlineData(null, true, false)]
    [InlineData("", true, false)]
    [InlineData("1", true, true)]
    [InlineData("TRUE", true, true)]
    [InlineData("yes", true, true)]
    [InlineData("0", true, false)]
    [InlineData("false", true, false)]
    [InlineData("sometimes", true, false)]
    public void MesaDrawsInSoftwareWhereToldOrWithoutADevice(string? alwaysSoftware, bool hasDevice, bool isUsed) =>
        Assert.Equal(isUsed, SoftwareDriver.IsUsed(alwaysSoftware, hasDevice));

    [Theory]
    [InlineData(null, "/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so")]
    [InlineData("/opt/mesa/dri:/usr/local/dri", "/usr/local/dri/swrast_dri.so")]
    public void TheDriverIsFoundWhereMesaLooksForIt(string? driversPath, string driver)
    {
        // In the second case /opt/mesa/dri comes first but holds no driver here, so the next
        // directory on the path wins, ahead of the one beside the mapped libraries.
        string[] present = ["/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so", "/usr/local/dri/swrast_dri.so"];
        Assert.Equal(driver, SoftwareDriver.PathIn(driversPath, Maps.Split('\n'), present.Contains));
    }

    [Fact]
    public void NoDriverIsLoadedWhereNoneIsFound()
    {
        Assert.Null(SoftwareDriver.PathIn(null, Maps.Split('\n'), _ => false));
        // Here every file exists, but no mapped library gives a directory to look in.
        Assert.Null(SoftwareDriver.PathIn(null, ["7f3a10200000-7f3a10201000 rw-p 00000000 00:00 0"], _ => true));
    }
}
