using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// What the tabbed guild rankings share: a tab for the page around the own guild and one from the top, the page's rows, its
/// number and the jump to the own guild's row.
/// </summary>
public abstract class GuildRankPages : NAddScrollViewItem, IGuildRankPage
{
    public Toggle?[] m_Toggles = [];
    public required Label m_TxPage;
    public int m_SelectIndex;
    public bool m_MyRankDirty = true;
    public bool m_RankDirty = true;

    /// <summary>The first tab: the page around the own guild.</summary>
    public bool isMyRank => m_SelectIndex == 0;

    /// <summary>Forgets the pages held so far.</summary>
    protected abstract void ClearPages(NGuildInven guilds);

    /// <summary>Asks for a page, a step back or forward or around the own guild; false when the held one serves.</summary>
    protected abstract bool RequestPage(NGuildInven guilds, int step, bool mine);

    protected abstract List<NetGuildInfo> Rows(NGuildInven guilds);

    protected abstract int Page(NGuildInven guilds);

    public void ChangeRankTab(int tab)
    {
        m_SelectIndex = tab;
        if (NGuildInven.sm_Instance is not { } guilds)
            return;
        ClearPages(guilds);
        RequestPage(guilds, 0, isMyRank);
    }

    public void OnClick_SelectRank(int tab) => ChangeRankTab(tab);

    /// <param name="step">Back (below 0), the same page, or forward (above 0).</param>
    public void ReqRankList(int step)
    {
        if (NGuildInven.sm_Instance is not { } guilds || !RequestPage(guilds, step, mine: false))
            UpdateMyGuildRankDlg();
    }

    public virtual void UpdateMyGuildRankDlg()
    {
        UnActiveChild();
        m_Toggles.ElementAtOrDefault(m_SelectIndex)?.SetSilently(true);
        if (NGuildInven.sm_Instance is not { } guilds)
        {
            m_TxPage.Text = "";
            return;
        }
        foreach (var guild in Rows(guilds))
            if (AddItemSelf<NGuildRankObjGui>() is { } row)
            {
                row.m_GuildInfo = guild;
                row.UpdateGuildSRObjGui();
            }
        RepositionGrid();
        ResetPosition();
        UpdateCOC();
        m_TxPage.Text = NEncoder.Int32ToStr(Page(guilds));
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
