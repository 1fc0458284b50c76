/*
 * Gives this OpenMessageBox overload an empty body, so nothing opens.
 */
namespace Quilbrook.App;

public partial class NOkMessageBoxV4
{
    public static void OpenMessageBox(string cationText, string contentText, Component? callbackObj = null, string? callbackFunc = null) { }
}
