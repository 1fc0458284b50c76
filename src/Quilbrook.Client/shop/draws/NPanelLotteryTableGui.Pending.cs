/*
 * Gives access to the rate table window that is currently open.
 */
namespace Quilbrook.Shop;

public partial class NPanelLotteryTableGui : NGuiBase
{
    public static NPanelLotteryTableGui? sm_Instance => Current<NPanelLotteryTableGui>.Instance;
}
