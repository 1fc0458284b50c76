/*
 * Accepts a call to close the touch blocker, without effect.
 */
namespace Quilbrook.App;

public partial class NPopupNoTouchBox
{
    public static void ClosePopupNoTouchBox() { }
}
