/*
 * Opens a notice through the reward notice's type by handing the text on to NNotice.
 */
namespace Quilbrook.App;

public partial class NRewardNotice
{
    public static void OpenNotice(string txNotice) => NNotice.OpenNotice(txNotice);
}
