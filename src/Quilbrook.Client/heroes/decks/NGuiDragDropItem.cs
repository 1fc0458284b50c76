using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>Lets a hero be dragged from a card or a deck slot: onto a slot to take it, or onto the scenery to leave the deck.</summary>
public partial class NGuiDragDropItem : DragDropItem
{
    /// <summary>The card that is carried in place of a deck slot.</summary>
    public Template? m_DragItemPrefab;

    protected override void StartDragging()
    {
        if (HeroOf(Node) is null)
            return;
        NCameraDragGui.sm_Instance?.m_Lock = true;
        if (m_DragItemPrefab is not null && NGuiBase.AddChild(Node.Parent, m_DragItemPrefab).Get<NGuiDragDropItem>() is { } card)
            Carry(card);
        else
            base.StartDragging();
    }

    protected override void OnClone(Node source)
    {
        var card = Node.Get<NUpdateCardInstInfo>();
        card?.Card_Inst = HeroOf(source);
        card?.InitShowUp(true);
        NPanelHeroOverlapDlg.sm_Instance?.OnClick_Close();
    }

    protected override void OnRelease(Node? surface)
    {
        NCameraDragGui.sm_Instance?.m_Lock = false;
        if (HeroOf(Node) is not { } hero)
            return;
        if (surface?.GetInParent<NPlayerSelectGui>() is { } slot)
            slot.OnDragDropRelease(hero);
        else if (surface is null || surface.Get<NCameraDragGui>() is not null)
            TakeOut(hero);
    }

    private static NCardInstance? HeroOf(Node widget) =>
        widget.Get<NUpdateCardInstInfo>()?.Card_Inst ?? widget.Get<NPlayerSelectGui>()?.m_SendCardInst;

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
