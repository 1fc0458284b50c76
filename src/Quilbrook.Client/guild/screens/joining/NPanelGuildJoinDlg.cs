using Quilbrook.App;

namespace Quilbrook.Guild;

/// <summary>The tab of a player without a guild that finds one to join.</summary>
public partial class NPanelGuildJoinDlg : NGuiBase
{
    public static NPanelGuildJoinDlg? sm_Instance => Current<NPanelGuildJoinDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        if (NGuildInven.sm_Instance?.Request_GuildRecommendList() != true)
            NGuildRecommendFrameGui.sm_Instance?.UpRecommendFrameGui();
    }
}

/// <summary>The ranking tab; its frame does the work.</summary>
public partial class NPanelGuildRankDlg : NGuiBase
{
    public static NPanelGuildRankDlg? sm_Instance => Current<NPanelGuildRankDlg>.Instance;
}

/// <summary>The requests that a player without a guild has sent.</summary>
public partial class NPanelGuildRequestDlg : NGuiBase
{
    public static NPanelGuildRequestDlg? sm_Instance => Current<NPanelGuildRequestDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        NGuildInven.sm_Instance?.Request_GuildJoinReqList();
    }
}
