namespace Quilbrook.Social;

public partial class NChatWindowGui : NGuiBase
{
    public static void Open() => ComingSoon.Show();
}
