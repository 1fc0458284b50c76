/*
 * Calling CloseToolTip through NTooltip has no effect here.
 */
namespace Quilbrook.App;

public partial class NTooltip
{
    public static void CloseToolTip() { }
}
