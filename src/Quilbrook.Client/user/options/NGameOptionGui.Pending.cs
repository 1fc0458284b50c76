/*
 * Answers a request to open the options with the coming-soon notice, and takes the account replies
 * without acting on them.
 */
namespace Quilbrook.User;

public partial class NGameOptionGui : NGuiBase
{
    public static NGameOptionGui? sm_Instance => Current<NGameOptionGui>.Instance;

    public static void Open() => ComingSoon.Show();

    public void RecvLeveGame(List<PlatformCode> platforms) { }

    public void UserLogout() { }

    public void UpdatePlatformLoginButtons() { }
}
