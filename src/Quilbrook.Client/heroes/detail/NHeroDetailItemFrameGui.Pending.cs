/*
 * Supplies the UpdateGui that Init calls; its body is empty.
 */
namespace Quilbrook.Heroes;

public partial class NHeroDetailItemFrameGui : NGuiBase
{
    public void UpdateGui() { }
}
