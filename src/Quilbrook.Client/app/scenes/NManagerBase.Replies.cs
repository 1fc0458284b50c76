using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;

namespace Quilbrook.App;

// What request handlers and pick managers tell the current scene. A scene overrides the ones it cares about.
public partial class NManagerBase : IItemListScene
{
    public virtual void OnProcess_ItemListAll()
    {
        var targets = IItemTargets.Now;
        targets.Bag?.UpdateItemInven();
        targets.Making?.UpdatePossibleCombineCategory();
        targets.Making?.UpdateCombineDataSort(false);
        targets.PeriodUnlock?.UpdateGui();
    }

    public virtual void OnProcess_PvpDeckIn()
    {
        var targets = ITroopTargets.Now;
        targets.DeckInfo?.ClearTroopInGuiList();
        targets.DeckInfo?.SetDeckInfoGui(NTroopsNo.TroopsNo_1);
        targets.HeroList?.UpdateHeroDeckInvenBySession(false);
        targets.DeckStage?.SetSpawnDeckList(NTroopsNo.TroopsNo_1);
        targets.DeckStage?.SetSpawnDeckList(NTroopsNo.TroopsNo_None);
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

    public virtual void OnProcess_TroopsFormationChange() { }

    public virtual void OnProcess_CardTranscend() { }

    public virtual void OnProcess_CastleTroopList() { }

    public virtual void OnNotify_CameraZoom() { }

    public virtual void OnNotify_SimpleTap(Node? pickedObject) { }
}
