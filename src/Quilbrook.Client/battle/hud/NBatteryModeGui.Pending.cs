/*
 * Takes a warning flag in Open and returns without acting on it.
 */
namespace Quilbrook.Battle;

public partial class NBatteryModeGui : NGuiBase
{
    public static void Open(bool showWarning) { }
}
