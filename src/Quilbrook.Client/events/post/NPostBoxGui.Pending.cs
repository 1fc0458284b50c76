/*
 * Opening shows the coming-soon notice instead of a window, and a session update does nothing.
 */
namespace Quilbrook.Events;

public partial class NPostBoxGui : NGuiBase
{
    public static void Open() => ComingSoon.Show();

    public void UpdateGuiBySession(bool force) { }

    public static NPostBoxGui? sm_NPostBoxGui => Current<NPostBoxGui>.Instance;

    public static POST_GROUP TRY_GROUP { get; set; }
}
