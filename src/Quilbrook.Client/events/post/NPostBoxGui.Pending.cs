namespace Quilbrook.Events;

public partial class NPostBoxGui : NGuiBase
{
    public static void Open() => ComingSoon.Show();

    public void UpdateGuiBySession(bool force) { }

    public static NPostBoxGui? sm_NPostBoxGui => Current<NPostBoxGui>.Instance;
}
