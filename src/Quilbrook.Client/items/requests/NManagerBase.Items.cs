using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.App;

// The items' part of what request handlers tell the current scene: the bag has changed, or an item is to be put on.
public partial class NManagerBase
{
    public virtual void OnProcess_ItemListAll()
    {
        var targets = IItemTargets.Now;
        targets.Bag?.UpdateItemInven();
        targets.Making?.UpdatePossibleCombineCategory();
        targets.Making?.UpdateCombineDataSort(false);
        targets.PeriodUnlock?.UpdateGui();
    }

    /// <summary>Equips the session's selected item on its selected hero.</summary>
    public virtual void OnNotifyItemEquip()
    {
        if (
            NSession.sm_Session is { } session
            && NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(session.m_SelectCardGuid) is { } hero
            && NItemInven.sm_Instance?.FindItemInst(session.m_SelectItemGuid) is { } item
        )
            session.StartRoutine(session.Process_ItemEquip(hero.m_CardGuid, item.m_ItemGuid, false));
    }
}
