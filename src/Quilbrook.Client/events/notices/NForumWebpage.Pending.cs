/*
 * Answers a request for a forum page with the coming-soon notice, whatever the type and index.
 */
namespace Quilbrook.Events;

public partial class NForumWebpage : NGuiBase
{
    public static void OpenForum(ForumType type, int index) => ComingSoon.Show();
}
