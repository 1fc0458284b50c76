/*
 * Open ignores both arguments and only shows the coming-soon notice.
 */
namespace Quilbrook.Events;

public partial class NWebPage : NGuiBase
{
    public static void Open(string url, bool isBackbutton) => ComingSoon.Show();

    public string TITLE { get; set; } = "";
}
