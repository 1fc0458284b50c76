/*
 * Takes a notice's text and does nothing with it.
 */
namespace Quilbrook.App;

public partial class NNotice
{
    public static void OpenNotice(string txNotice) { }
}
