/*
 * Hands out the current raid rank dialog as a nullable handle; its list setup accepts null for
 * either argument.
 */
namespace Quilbrook.Events;

public partial class NPanelEventRaidRankDlg : NGuiBase
{
    public static NPanelEventRaidRankDlg? sm_Instance => Current<NPanelEventRaidRankDlg>.Instance;

    public void InitRaidRankList(RaidRankingInfo? myRank, List<RaidRankingInfo>? list) { }
}
