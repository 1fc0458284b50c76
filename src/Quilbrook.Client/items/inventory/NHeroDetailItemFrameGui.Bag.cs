using Quilbrook.Data;
using Quilbrook.Items;

namespace Quilbrook.Heroes;

// The items' part of the bag beside a hero's detail: the bag's panel, kept to the kinds of gear.
public partial class NHeroDetailItemFrameGui
{
    public required NPanelItemInvenGui m_ItemInvenGui;

    public void UpdateGui() => m_ItemInvenGui.UpdateItemInven();

    protected override void OnStart()
    {
        base.OnStart();
        m_ItemInvenGui.SetExceptItemType(NItemType.MaterialEnhance);
        m_ItemInvenGui.SetFilter(EquipFilter, false);
    }
}
