using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>The widget over one slot of the deck. It takes a dropped hero card, checks the deck's rules and asks for the change.</summary>
public sealed partial class NPlayerSelectGui : NGuiAttachment
{
    /// <summary>Counted from 1.</summary>
    public int m_DeckSlot;

    /// <summary>The hero on the slot.</summary>
    public NCardInstance? m_SendCardInst;
    public Node? m_EmptyMark;

    private DeckPlacement? m_Placement;

    public ref int DeckSlot => ref m_DeckSlot;
    public ref NCardInstance? SendCardInst => ref m_SendCardInst;

    /// <summary>How many of a troop's first slots are meant for melee heroes.</summary>
    public static int FrontSlotCount(NFormationType formation, TroopType troopType) =>
        (formation, troopType) switch
        {
            (NFormationType.FormationType_14, TroopType.Troop_Arena) => 2,
            (not NFormationType.FormationType_None and < NFormationType.FormationType_Max, TroopType.Troop_Invade) => FrontSlotCount(
                formation,
                TroopType.Troop_Base
            ) - 1,
            (NFormationType.FormationType_41, _) => 1,
            (NFormationType.FormationType_32, _) => 2,
            (NFormationType.FormationType_23, _) => 3,
            (NFormationType.FormationType_14, _) => 4,
            _ => 0,
        };

    public void OnClick_SelectPlayer()
    {
        if (m_SendCardInst != null)
            NPlayerTouch.OpenDetail(m_SendCardInst);
    }

    public void OnDragDropRelease(NCardInstance? cardInst)
    {
        if (cardInst?.CardData is null || NCardTroopInven.sm_Instance is not { } heroes || !heroes.CheckTroopIn(cardInst))
            return;
        m_Placement = DeckPlacement.Of(cardInst, heroes.SelectedTroopsNo, m_DeckSlot);
        m_Placement.Propose(heroes, FrontSlotCount);
    }

    public void _SendTroopsCardChange() => m_Placement?.Send();

    public void ClearTroopInGuiList() => DeckPlacement.Abandon();

    protected override void OnStart()
    {
        base.OnStart();
        m_EmptyMark?.Active = m_SendCardInst is null;
    }
}
