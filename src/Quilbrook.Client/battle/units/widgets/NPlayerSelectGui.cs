namespace Quilbrook.Battle;

/// <summary>The widget over one slot of the deck. It takes a dropped hero card, checks the deck's rules and asks for the change.</summary>
public sealed partial class NPlayerSelectGui : NGuiAttachment
{
    /// <summary>Counted from 1.</summary>
    public int m_DeckSlot;

    /// <summary>The hero on the slot, and then the one dropped on it.</summary>
    public NCardInstance? m_SendCardInst;

    private TroopType m_SendTroopType;
    private NTroopsNo m_SelectTroopsNo;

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
        if (cardInst?.CardData is not { } row || NCardTroopInven.sm_Instance is not { } heroes || !heroes.CheckTroopIn(cardInst))
            return;
        m_SendCardInst = cardInst;
        m_SendTroopType = NSession.sm_Session?.GetPreStageTroopType(0) ?? TroopType.Troop_Base;
        m_SelectTroopsNo = NHeroManager.sm_Instance?.m_SpawnTroopsNo ?? heroes.SelectedTroopsNo;

        if (FindRefusal(cardInst, row, heroes) is { } refusal)
            NOkMessageBox.Show(refusal, ClearTroopInGuiList);
        else if (FindAdvice(row, heroes) is { } advice)
            NMessageBoxYesNo.Ask(NUtil.Localize(advice), _SendTroopsCardChange);
        else
            _SendTroopsCardChange();
    }

    public void _SendTroopsCardChange()
    {
        if (NSession.sm_Session is { } session && m_SendCardInst != null)
            session.StartRoutine(
                session.Process_TroopsCardChange(m_SendCardInst, m_SendTroopType, m_SelectTroopsNo, (byte)m_DeckSlot, true)
            );
    }

    /// <summary>Puts the deck screen back as it was before a refused drag.</summary>
    public void ClearTroopInGuiList()
    {
        NHeroDeckInfoGui.sm_Instance?.ClearTroopInGuiList();
        NRtHeroManager.sm_Instance?.SetActivePlayerSelectGui(true);
    }

    private string? FindRefusal(NCardInstance hero, NCardData row, NCardTroopInven heroes)
    {
        if (
            m_SendTroopType == TroopType.Troop_Arena
            && NArenaInven.sm_Instance?.m_ArenaInfo?.ban_card_list?.Contains((uint)row.m_CardGroup) == true
        )
            return NUtil.Localize("Arena_CanNotJoinBan");

        var placed =
            m_SendTroopType == TroopType.Troop_Invade
                ? heroes.m_TroopDic.GetDeckCardList(m_SendTroopType)
                : heroes.m_TroopDic.GetDeckCardList(m_SendTroopType, m_SelectTroopsNo);
        if (
            placed.Find(other => other.Card_Seq != hero.Card_Seq && other.CardData?.m_CardGroup == row.m_CardGroup && !HoldsSlot(other)) is
            { } twin
        )
        {
            return m_SendTroopType switch
            {
                TroopType.Troop_Pvp or TroopType.Troop_PvpManual => NUtil.Localize("Message_Hero_Troop_Error_002"),
                TroopType.Troop_Invade => NUtil.Localize("Message_Hero_Troop_Error_003", (int)twin.GetTroopNo(m_SendTroopType)),
                _ => NUtil.Localize("Message_Hero_Troop_Error_001"),
            };
        }

        var selected = heroes.m_TroopDic.GetDeckCardList(m_SendTroopType, heroes.SelectedTroopsNo);
        return selected.Exists(other => other.Card_Seq == hero.Card_Seq && HoldsSlot(other))
            ? NUtil.Localize("Message_Hero_Troop_Error_004")
            : null;
    }

    private bool HoldsSlot(NCardInstance hero) => hero.GetDeckSlotPos(m_SendTroopType, m_SelectTroopsNo) == m_DeckSlot;

    /// <summary>The text key of a warning when a ranged hero would stand in front, or a melee hero behind.</summary>
    private string? FindAdvice(NCardData row, NCardTroopInven heroes)
    {
        if (row.m_BaseSkillDatas is not [{ } attack, ..])
            return null;
        var isFront = m_DeckSlot <= FrontSlotCount(heroes.GetCampFormation(m_SendTroopType, m_SelectTroopsNo), m_SendTroopType);
        return (attack.m_TargetingType == NTargetingType.Melee, isFront) switch
        {
            (false, true) => "Label_Troop_WaringProj",
            (true, false) => "Label_Troop_WaringMeele",
            _ => null,
        };
    }
}
