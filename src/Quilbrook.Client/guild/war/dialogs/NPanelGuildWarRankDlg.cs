namespace Quilbrook.Guild;

/// <summary>
/// The guild war's league in pages of ten, around the own guild or from the top, with the way to the season's rewards and
/// to the last war's result.
/// </summary>
public partial class NPanelGuildWarRankDlg : NAddScrollViewItem
{
    public Toggle?[] m_Toggles = [];
    public required Label m_TxPage;
    public required Node m_WarRewardNew;
    public int m_SelectIndex;
    public bool m_MyRankDirty = true;
    public bool m_RankDirty = true;

    public static NPanelGuildWarRankDlg? sm_Instance => Current<NPanelGuildWarRankDlg>.Instance;

    /// <summary>The first tab: the page that holds the own guild.</summary>
    public bool isMyRank => m_SelectIndex == 0;

    protected override void OnStart()
    {
        base.OnStart();
        ChangeRankTab(0);
    }

    public void ChangeRankTab(int index)
    {
        m_SelectIndex = index;
        if (NGuildInven.sm_Instance is not { } guilds)
            return;
        guilds.ClearWarRankList();
        guilds.Request_GuildWarRankList(0, isMyRank, true);
    }

    public void OnClick_SelectRank(int index) => ChangeRankTab(index);

    /// <param name="step">Back (below 0), the same page, or forward (above 0).</param>
    public void ReqRankList(int step)
    {
        if (NGuildInven.sm_Instance?.Request_GuildWarRankList(step, false, true) != true)
            UpdateMyGuildRankDlg();
    }

    public void UpdateMyGuildRankDlg()
    {
        UnActiveChild();
        m_Toggles.ElementAtOrDefault(m_SelectIndex)?.SetSilently(true);
        var guilds = NGuildInven.sm_Instance;
        foreach (var guild in guilds?.WarRankList ?? [])
            if (AddItemSelf<NGuildRankObjGui>() is { } row)
            {
                row.m_GuildInfo = guild;
                row.UpdateGuildSRObjGui();
            }
        RepositionGrid();
        ResetPosition();
        UpdateCOC();
        m_TxPage.Text = NEncoder.Int32ToStr(guilds?.GetWarRankPage() ?? 1);
        m_WarRewardNew.Active = guilds?.m_GuildWarRewardIndex > 0;
    }

    /// <summary>On the first tab, scrolls to the own guild's row.</summary>
    public void UpdateCOC()
    {
        if (!isMyRank || NGuildInven.sm_Instance is not { ExistGuild: true } guilds || mScrollView is null || mGrid is null)
            return;
        if (mGrid.Node.GetAllInChildren<NGuildRankObjGui>().Find(row => row.m_GuildInfo?.guild_seq == guilds.GuildSeq) is { } own)
            mScrollView.JumpTo(own.Node);
    }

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
