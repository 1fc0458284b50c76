/*
 * PageInit has an empty body, so calling it changes nothing.
 */
namespace Quilbrook.Events;

public partial class NAdWebPage : NGuiBase
{
    public void PageInit() { }
}
