/*
 * Answers a request for the compose choice with the ComingSoon notice alone.
 */
namespace Quilbrook.Heroes;

public partial class NComposeChoice : NGuiBase
{
    public static void OpenComposeChoice() => ComingSoon.Show();
}
