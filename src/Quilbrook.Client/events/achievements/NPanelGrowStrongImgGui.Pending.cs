/*
 * Accepts a page number to open and does nothing with it.
 */
namespace Quilbrook.Events;

public partial class NPanelGrowStrongImgGui : NGuiBase
{
    public static void Open(int page) { }
}
