/*
 * Explains what the guild's rewards pay, one page for each kind. It draws nothing by itself: the
 * reward dialog pushes it and then calls UpdateRewardData with the chosen type. The bracket pages
 * fill their grid from the same reward table and with the same row widget as that dialog, but
 * without marks, while the attendance page fills fixed slots.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NConstantsCS.GuildSetting;

namespace Quilbrook.Guild;

/// <summary>What each of the guild's rewards can pay: every bracket of contribution and tax, and the attendance reward.</summary>
public partial class NPanelGuildCommonRewardHelpDlg : NGuiBase
{
    public required Node m_Attendence;
    public required Node m_Contributiveness;
    public required Node m_Tax;
    public required Label m_lbTitle;
    public required NUpdateItemInfo m_AttendRewardCrystal;
    public NUpdateItemInfo? m_AttendRewardGold;
    public required NUpdateItemInfo m_AttendRewardFlag;
    public required Widget m_GridContributiveness;
    public required Widget m_GridTax;
    public required Template m_ChildPrefab;

    public static NPanelGuildCommonRewardHelpDlg? sm_Instance => Current<NPanelGuildCommonRewardHelpDlg>.Instance;

    /// <param name="type">A <see cref="NGuildRewardType"/>.</param>
    public void UpdateRewardData(int type)
    {
        // A number outside the three cases changes neither title nor page.
        switch ((NGuildRewardType)type)
        {
            case NGuildRewardType.CONTRIBUTIVENESS:
                Brackets(
                    "Label_Guild_ContributivenessReward",
                    m_Contributiveness,
                    m_GridContributiveness,
                    NGuildRewardType.CONTRIBUTIVENESS
                );
                break;
            case NGuildRewardType.TAX:
                Brackets("Label_Guild_TaxReward", m_Tax, m_GridTax, NGuildRewardType.TAX);
                break;
            case NGuildRewardType.ATTENDENCE:
                Attendance();
                break;
        }
    }

    private void Brackets(string title, Node page, Widget grid, NGuildRewardType type)
    {
        ShowPage(title, page);
        // Keeps the brackets whose m_PointType matches the type; without the data manager the grid
        // gets no rows.
        var rows = NDataManager.sm_Instance?.GuildRewardDataMap.Values.Where(row => row.m_PointType == (byte)type) ?? [];
        // Leaves the selected and rewarded arguments at false, so no bracket is marked as the
        // player's own.
        FillChildren<NGuildRewardObjectGui, NGuildRewardData>(grid.Node, m_ChildPrefab, rows, (widget, row) => widget.SetRewardData(row));
    }

    /// <summary>Only what the attendance reward gives as an event: its flags and its crystals.</summary>
    private void Attendance()
    {
        ShowPage("Label_Guild_AttendReward", m_Attendence);
        // A missing manager or reward gives an empty list: the page still opens, but no slot is
        // filled.
        var entries = NDataManager.sm_Instance?.FindRewardData(Guild_Attendence_Reward_Id)?.m_Rewards ?? [];
        // Asks whether the reward holds at least one entry of this kind obtained by event.
        bool ByEvent(NRewardReposit reposit) => entries.Any(entry => entry.Reposit == reposit && entry.m_RewardObtain == NRewardWay.Event);
        foreach (var entry in entries)
        {
            var slot = entry.Reposit switch
            {
                NRewardReposit.FlagInven when ByEvent(NRewardReposit.FlagInven) => m_AttendRewardFlag,
                NRewardReposit.CrystalInven when ByEvent(NRewardReposit.CrystalInven) => m_AttendRewardCrystal,
                _ => null,
            };
            // Gold and ruby entries, among others, have no slot here and end at this check.
            if (slot is null)
                continue;
            slot.Node.Active = true;
            slot.SetItemCount(entry.GetCount());
        }
    }

    private void ShowPage(string title, Node page)
    {
        m_lbTitle.Text = NUtil.Localize(title);
        // Compares by node, so the page passed in must be one of these three to be shown.
        foreach (var each in new[] { m_Attendence, m_Contributiveness, m_Tax })
            each.Active = each == page;
    }
}
