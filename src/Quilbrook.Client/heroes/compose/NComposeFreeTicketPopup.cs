using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>Offered when a rebirth ticket is held: compose for one ticket, or for gold as usual.</summary>
public partial class NComposeFreeTicketPopup : NGuiBase
{
    public Label? m_lbTicketCount;
    public Label? m_lbUseTicket;
    public int m_MyTicketCount;

    public static NComposeFreeTicketPopup? sm_Instance => Current<NComposeFreeTicketPopup>.Instance;

    public void UpdateGui()
    {
        m_MyTicketCount = NItemInven.sm_Instance?.GetNetUseMaterialsCount(NItemType.RebornTicket) ?? 0;
        m_lbTicketCount?.Text = $"X {NUtil.Grouped(m_MyTicketCount)}";
        m_lbUseTicket?.Text = "1";
    }

    public void OnClick_UseTicket() => Compose(nameof(NHeroComposeManager.SendPacketCardComposeByUseTicket));

    /// <summary>Stays open: the answer's change of scene takes it away.</summary>
    public void OnClick_NoTicket() => Compose(nameof(NHeroComposeManager.SendPacketCardCompose));

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    private static void Compose(string method)
    {
        if (
            NSceneHeroComposeGui.sm_Instance is { m_OwnerCard: { } owner, m_MatCard: { } material }
            && NHeroComposeManager.sm_Instance is { } manager
        )
            NHeroComposeManager.AskToCompose([owner, material], manager, method);
    }
}
