using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>Lets a hero be dragged from a card or a deck slot: onto a slot to take it, or onto the scenery to leave the deck.</summary>
public partial class NGuiDragDropItem : DragDropItem
{
    /// <summary>The card that is carried in place of a deck slot.</summary>
    public Template? m_DragItemPrefab;

    protected override void OnClone(Node source)
    {
        var card = Node.Get<NUpdateCardInstInfo>();
        card?.Card_Inst = HeroOf(source);
        card?.InitShowUp(true);
        NPanelHeroOverlapDlg.sm_Instance?.OnClick_Close();
    }

    private static void TakeOut(NCardInstance hero)
    {
        if (NCardTroopInven.sm_Instance is not { SelectedTroopType: var type, SelectedTroopsNo: var number })
            return;
        if (
            hero.GetDeckSlotPos(type, number) == 0
            || HeroRefusal.Refuses(hero, HeroRefusal.InCastle(NSessionAction.SessionAction_GuildCastleEdit))
        )
            return;
        NHeroManager.sm_Instance?.m_SkipCameraForDirectDetail = true;
        NSession.Request(session => session.Process_TroopsCardChange(hero, type, number, 0, true));
    }
}
