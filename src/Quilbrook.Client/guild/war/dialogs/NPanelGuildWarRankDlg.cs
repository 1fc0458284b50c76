using GameLoad;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// The guild war's league in pages of ten, around the own guild or from the top, with the way to the season's rewards and
/// to the last war's result.
/// </summary>
public partial class NPanelGuildWarRankDlg : GuildRankPages
{
    public required Node m_WarRewardNew;

    public static NPanelGuildWarRankDlg? sm_Instance => Current<NPanelGuildWarRankDlg>.Instance;

    /// <summary>The page, and the mark of a war reward that waits to be taken.</summary>
    public override void UpdateMyGuildRankDlg()
    {
        base.UpdateMyGuildRankDlg();
        m_WarRewardNew.Active = NGuildInven.sm_Instance?.m_GuildWarRewardIndex > 0;
    }

    protected override void ClearPages(NGuildInven guilds) => guilds.ClearWarRankList();

    protected override bool RequestPage(NGuildInven guilds, int step, bool mine) => guilds.Request_GuildWarRankList(step, mine, true);

    protected override List<NetGuildInfo> Rows(NGuildInven guilds) => guilds.WarRankList;

    protected override int Page(NGuildInven guilds) => guilds.GetWarRankPage();

    public void OnClick_RankReward()
    {
        if (NPanelGuildWarRewardTableDlg.sm_Instance is null)
            NGuildManager.sm_Instance?.PushDialog(
                "bundle/gui/guild/" + nameof(NPanelGuildWarRewardTableDlg),
                CachingType.Mortality_LoadStep
            );
    }

    /// <summary>Asks for the last war's result, which opens its dialog whether or not that war has just ended.</summary>
    public void OnClick_LastWarResult()
    {
        NPanelGuildWarContributivenessRankDlg.sm_Instance?.OnClick_Close();
        NGuildInven.sm_Instance?.Request_GuildWarResult(false);
    }
}
