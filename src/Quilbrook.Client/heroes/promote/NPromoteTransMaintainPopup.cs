/*
 * Shows how many seals the player holds and how many the hero needs, then passes the player's
 * choice to the promote manager. The hero comes from the open promote screen, and both answers end
 * in Ask, which closes the popup before it gives Confirm a method name.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>Asks whether a transcended hero keeps its transcendence through the promotion, one keepsake seal for each step.</summary>
public partial class NPromoteTransMaintainPopup : NGuiBase
{
    public Label? m_lbTicketCount;
    public Label? m_lbUseTicket;
    public int m_MyTicketCount;

    public static NPromoteTransMaintainPopup? sm_Instance => Current<NPromoteTransMaintainPopup>.Instance;

    private static NCardInstance? Owner => NScenePromoteRootGui.sm_Instance?.m_OwnerCard;

    public void UpdateGui()
    {
        m_MyTicketCount = NItemInven.sm_Instance?.GetNetUseMaterialsCount(NItemType.TranscendenceKeep) ?? 0;
        m_lbTicketCount?.Text = "X " + NUtil.Grouped(m_MyTicketCount);
        m_lbUseTicket?.Text = (Owner?.m_CardTranscendence ?? 0).ToString(Invariant.Culture);
    }

    public void OnClick_UseTicket()
    {
        if (Owner is not { m_CardTranscendence: > 0 } owner)
            return;
        // Compares with the count read at the last UpdateGui: a hero at transcendence 3 needs 3
        // seals, so 2 bring the notice and leave the popup open.
        if (m_MyTicketCount < owner.m_CardTranscendence)
        {
            NPromoteManager.NotifyNamed("Message_HeroEvo_EvoChk_Name", "Message_HeroEvo_TranscendMaintain_NeedTicket");
            return;
        }
        Ask(nameof(NPromoteManager.SendPacketHeroPromoteByUseTicket));
    }

    public void OnClick_NoTicket()
    {
        if (NPromoteManager.sm_Instance is { } manager)
            Ask(manager.EvolveMethodName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    private void Ask(string method)
    {
        OnClick_Close();
        NPromoteManager.sm_Instance?.Confirm(method);
    }
}
