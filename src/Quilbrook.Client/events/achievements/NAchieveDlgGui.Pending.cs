/*
 * Numbers the dialog's tabs for use as array indexes: None is -1, outside any array, and Max is 6,
 * one past Event.
 */
namespace Quilbrook.Events;

public partial class NAchieveDlgGui : NGuiBase
{
    public static NAchieveDlgGui? sm_Instance => Current<NAchieveDlgGui>.Instance;

    public enum AchieveTab
    {
        None = -1,
        Day,
        Weeks,
        Month,
        Normal,
        Adventure,
        Event,
        Max,
    }

    public void UpdateGui(uint[]? taken = null) { }

    public void SetTryToggle(AchieveTab tab) { }
}
