namespace Quilbrook.Guild;

/// <summary>The guild ranking seen from the lobby: the page around the player's own guild, or the ranking from the top.</summary>
public partial class NPanelMyGuildRankDlg : NAddScrollViewItem
{
    public Toggle?[] m_Toggles = [];
    public required Label m_TxPage;
    public int m_SelectIndex;
    public bool m_MyRankDirty = true;
    public bool m_RankDirty = true;

    public static NPanelMyGuildRankDlg? sm_Instance => Current<NPanelMyGuildRankDlg>.Instance;

    /// <summary>The first tab: the page around the own guild.</summary>
    public bool isMyRank => m_SelectIndex == 0;

    public void ChangeRankTab(int tab)
    {
        m_SelectIndex = tab;
        if (NGuildInven.sm_Instance is not { } guilds)
            return;
        guilds.ClearRankList();
        guilds.Request_GuildRankList(0, isMyRank, true);
    }

    public void OnClick_SelectRank(int tab) => ChangeRankTab(tab);

    public void OnClick_FindGuild()
    {
        if (NGuildFindFrameGui.sm_Instance is null)
            NGuildManager.sm_Instance?.PushDialog("bundle/gui/guild/" + nameof(NGuildFindFrameGui), CachingType.Mortality_LoadStep);
    }

    /// <param name="step">Back (below 0) or forward (above 0).</param>
    public void ReqRankList(int step)
    {
        if (NGuildInven.sm_Instance?.Request_GuildRankList(step, false, true) == false)
            UpdateMyGuildRankDlg();
    }

    public void UpdateMyGuildRankDlg()
    {
        UnActiveChild();
        m_Toggles.ElementAtOrDefault(m_SelectIndex)?.SetSilently(true);
        if (NGuildInven.sm_Instance is not { } guilds)
        {
            m_TxPage.Text = "";
            return;
        }
        foreach (var guild in guilds.RankList)
            if (AddItemSelf<NGuildRankObjGui>() is { } row)
            {
                row.m_GuildInfo = guild;
                row.UpdateGuildSRObjGui();
            }
        RepositionGrid();
        ResetPosition();
        UpdateCOC();
        m_TxPage.Text = NEncoder.Int32ToStr(guilds.GetRankPage());
    }

    /// <summary>On the first tab, scrolls to the own guild's row.</summary>
    public void UpdateCOC()
    {
        if (!isMyRank || NGuildInven.sm_Instance is not { ExistGuild: true } guilds || mScrollView is null)
            return;
        if (mGrid?.Node.GetAllInChildren<NGuildRankObjGui>().Find(row => row.m_GuildInfo?.guild_seq == guilds.GuildSeq) is { } own)
            mScrollView.JumpTo(own.Node);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ChangeRankTab(0);
    }
}
