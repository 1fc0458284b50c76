/*
 * SetURL has an empty body, so the address is dropped.
 */
namespace Quilbrook.Events;

public partial class NEventWebpage : NGuiBase
{
    public void SetURL(string url) { }
}
