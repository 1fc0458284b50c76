/*
 * Asks how many tickets to spend on the attempted stage and sends the sweep to the server. A
 * button passes the smallest or largest count to AskToUse, which stores it and asks for
 * confirmation; UseClearTicket then gathers the tickets, draws the kills and sends both. The popup
 * closes once the request has been made, without waiting for the outcome.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>Offers to sweep the attempted stage: to clear it once or many times with tickets, without a battle.</summary>
public partial class NPanelAdvClearTicketPopup : NGuiBase
{
    public const int MIN_USE_TICKET_COUNT = 1;
    public const int MAX_USE_TICKET_COUNT = NConstantsCS.AdventureDefine.MAX_USE_ADV_CLEAR_TICKET_COUNT;

    public static NPanelAdvClearTicketPopup? sm_Instance => Current<NPanelAdvClearTicketPopup>.Instance;

    public Label[] m_lbTicketNames = [];
    public Sprite[] m_spIcons = [];
    public required Label m_lbTicketDesc;
    public required Label m_lbTicketCount;
    public required Label m_lbTicketMin;
    public required Label m_lbTicketMax;

    private int m_MyTicketCount;
    /// <summary>
    /// Carries the chosen count from the question to UseClearTicket, which takes no argument.
    /// </summary>
    private int m_UseCount;
    private NItemData? m_TicketItem;

    /// <summary>
    /// Looked up at first use and then kept; a lookup that finds nothing is tried again at the next
    /// read.
    /// </summary>
    public NItemData? TicketItem => m_TicketItem ??= NDataManager.sm_Instance?.FindItemDataByType(NItemType.AdvClearTicket);

    /// <summary>Adds to both lists what each of so many clears would kill.</summary>
    public static void MonsterKillCount(int try_count, List<ushort> monster_kill, List<ushort> boss_kill)
    {
        // Each pass adds one entry to both lists, so equal positions belong to the same clear when
        // the lists start out level. Three clears add three entries to each. Without a stage the
        // loop ends at once and adds none.
        for (var clear = 0; clear < try_count && NStageInstance.Stage is { } stage; clear++)
        {
            var (monsters, bosses) = StageFoes.DrawKills(stage);
            monster_kill.Add(monsters);
            boss_kill.Add(bosses);
        }
    }

    public void UpdateGui()
    {
        Array.ForEach(m_lbTicketNames, label => label.Text = TicketItem?.GetItemNameNS() ?? "");
        Array.ForEach(m_spIcons, icon => icon.ShowItem(TicketItem));
        m_lbTicketDesc.Text = NUtil.Localize("AdvClearTicket_UseDesc", MAX_USE_TICKET_COUNT);
        m_lbTicketCount.Text = $"X {NUtil.Grouped(m_MyTicketCount)}";
        (m_lbTicketMin.Text, m_lbTicketMax.Text) = ($"X {MIN_USE_TICKET_COUNT}", $"X {MAX_USE_TICKET_COUNT}");
    }

    public void OnClick_UseTicketMin() => AskToUse(MIN_USE_TICKET_COUNT);

    public void OnClick_UseTicketMax() => AskToUse(MAX_USE_TICKET_COUNT);

    /// <summary>With fewer tickets than were chosen all are sent, and the server decides how many clears they make.</summary>
    public void UseClearTicket()
    {
        if (TicketItem is null || m_UseCount < 1)
            return;
        // Null and an empty list both fail this pattern, so the request goes out only with at
        // least one ticket entry.
        if (NItemInven.sm_Instance?.GetNetUseMaterials(TicketItem.m_ItemIndex, m_UseCount) is not [_, ..] tickets)
        {
            NOkMessageBox.Notify("AdvClearTicket_NotExist");
            return;
        }

        List<ushort> monsters = [];
        List<ushort> bosses = [];
        // The kills are drawn for the chosen count, not for the number of tickets found.
        MonsterKillCount(m_UseCount, monsters, bosses);
        NSession.Request(session => session.Process_AdventureClearTicket(tickets, monsters, bosses));
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Counted once at opening, before UpdateGui writes it on the label; AskToUse relies on the
        // same number.
        m_MyTicketCount = NItemInven.sm_Instance?.GetNetUseMaterialsCount(NItemType.AdvClearTicket) ?? 0;
        UpdateGui();
    }

    private void AskToUse(int count)
    {
        m_UseCount = count;
        // One ticket is enough to go on, even if more were chosen: with 3 in hand the largest
        // count can still be confirmed.
        if (m_MyTicketCount < 1)
            NOkMessageBox.Notify("AdvClearTicket_NotExist");
        else
            NYNMessageBox.Ask(NUtil.Localize("AdvClearTicket_UseItem", TicketItem?.GetItemNameNS(), count), UseClearTicket);
    }
}
