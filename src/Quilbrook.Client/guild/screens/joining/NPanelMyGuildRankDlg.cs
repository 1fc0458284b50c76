using GameLoad;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>The guild ranking seen from the lobby: the page around the player's own guild, or the ranking from the top.</summary>
public partial class NPanelMyGuildRankDlg : GuildRankPages
{
    public static NPanelMyGuildRankDlg? sm_Instance => Current<NPanelMyGuildRankDlg>.Instance;

    public void OnClick_FindGuild()
    {
        if (NGuildFindFrameGui.sm_Instance is null)
            NGuildManager.sm_Instance?.PushDialog("bundle/gui/guild/" + nameof(NGuildFindFrameGui), CachingType.Mortality_LoadStep);
    }

    protected override void ClearPages(NGuildInven guilds) => guilds.ClearRankList();

    protected override bool RequestPage(NGuildInven guilds, int step, bool mine) => guilds.Request_GuildRankList(step, mine, true);

    protected override List<NetGuildInfo> Rows(NGuildInven guilds) => guilds.RankList;

    protected override int Page(NGuildInven guilds) => guilds.GetRankPage();
}
