using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>A hero tapped in the troop mode's list: into a defence troop, out of it, or a closer look.</summary>
public partial class NPanelInvadeTroopDlg : NGuiBase
{
    public required Node m_BtnTroopInObj;
    public required Node m_BtnTroopOutObj;
    public Template? m_CardInfoPrefab;
    public Node? m_CardInfoParent;
    public NCardInstance? m_CardInst;

    public void InitInvadeTroop(NCardInstance? hero)
    {
        if (hero is null)
            return;
        m_CardInst = hero;
        if (
            m_CardInfoPrefab is not null
            && m_CardInfoParent is not null
            && AddChild(m_CardInfoParent, m_CardInfoPrefab).Get<NUpdateCardInstInfo>() is { } card
        )
            card.Card_Inst = hero;
        var placed = hero.GetDeckSlotPos(TroopType.Troop_Invade) != 0;
        m_BtnTroopInObj.Active = !placed;
        m_BtnTroopOutObj.Active = placed;
    }

    /// <summary>Marks the troops' free places, where a tap puts the hero.</summary>
    public void OnClick_TroopIn()
    {
        if (m_CardInst?.GetPeriodEndCheck() == true)
        {
            NOkMessageBox.Notify("Period_MSG_CantParticipate");
            return;
        }
        NSceneInvadeRootGui.sm_Instance?.UpdateInvadeTroopIn(false);
        OnClick_Close();
    }

    public void OnClick_TroopOut()
    {
        if (m_CardInst is { } hero)
        {
            var troop = hero.GetTroopNo(TroopType.Troop_Invade);
            NSession.Request(session => session.Process_TroopsCardChange(hero, TroopType.Troop_Invade, troop, 0, true));
        }
        OnClick_Close();
    }

    /// <summary>Opens the hero's screen, which leads back to the troop mode.</summary>
    public void OnClick_HeroDetail()
    {
        if (m_CardInst is not { } hero)
            return;
        if (NSession.sm_Session is { } session)
        {
            (session.m_SelectCardGuid, session.m_SessionAction) = (hero.CardGuid, NSessionAction.SessionAction_HeroDetail);
            NInvadeManager.sm_Instance?.ChangeToDetail();
            NSceneInvadeRootGui.ModeReservation = NSceneInvadeRootGui.eMode.Troop;
        }
        OnClick_Close();
    }
}

/// <summary>Declared for the invasion's screens, and empty.</summary>
public partial class NPanelInvadeTargetDlg : NGuiBase;
