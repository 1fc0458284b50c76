/*
 * Draws one ranked player's row and answers the clicks on it. Setting PvpUserRankInfo only stores
 * the record and raises m_Update; the next OnFrame lowers the flag and calls Redraw, so several
 * sets within a frame cost one redraw. The click handlers read the same stored record and do
 * nothing without a session or a record.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>One ranked player's row, with the player's tier, and a visit.</summary>
public partial class NChallengeRankObjGui : Component
{
    public bool m_Update;
    public Sprite? m_SpTitleCard;
    public required Label m_NickName;
    public Label? m_GuildName;
    public Label? m_TireName;
    public required Label m_PvpPoint;
    public Label? m_lbSeasonNumber;
    public int m_DefaultRankFontSize = 24;
    public int m_TopRankFontSize = 24;
    public int m_DefaultRankDescFontSize = 24;
    public int m_TopRankDescFontSize = 24;
    public Color m_DefaultRankFontColor = Color.White;
    /// <summary>
    /// The length sets how many ranks get the top style: three colours cover ranks 1 to 3, and an
    /// empty array gives every rank the default.
    /// </summary>
    public Color[] m_TopRankFontColor = [];
    public required Label m_Rank;
    public Label? m_RankDesc;
    public Sprite? m_GroupEmblem;
    public Sprite? m_TireEmblem;
    public Label? m_TireNum;
    public Node? m_MyFlag;
    public Widget? m_Frame;
    public Tween? m_TwAlpha;
    public Tween? m_TwScale;

    private NPvpUserRankInfo? m_PvpUserRankInfo;

    /// <summary>
    /// The setter does not compare, so setting the same record again still redraws the row.
    /// </summary>
    public NPvpUserRankInfo? PvpUserRankInfo
    {
        get => m_PvpUserRankInfo;
        set => (m_PvpUserRankInfo, m_Update) = (value, true);
    }

    public void InitShowUp() => ShowUp.Reset(Node, m_Frame, m_TwAlpha, m_TwScale);

    public IEnumerator ShowUpCo(float waitTime) => ShowUp.After(waitTime, Node, m_Frame, m_TwAlpha, m_TwScale);

    protected override void OnFrame()
    {
        if (!m_Update)
            return;
        // Lowered before the redraw, so the row is drawn once per change and not on every frame.
        m_Update = false;
        Redraw();
    }

    public void OnClick_SeasonDetail()
    {
        if (NSession.sm_Session is null || m_PvpUserRankInfo is not { } ranker)
            return;
        if (ranker.SeasonNumber == 0)
        {
            NOkMessageBox.Show("SeasonNumber == 0");
            return;
        }
        // Set before the panel opens, because the panel reads this static season when it sends its
        // request.
        NPanelChallengeSeasonRankGui.Season = ranker.SeasonNumber;
        Dialogs.OpenOnce<NPanelChallengeSeasonRankGui>(NConstants.NPanelChallengeSeasonRankGui_Path);
    }

    public void OnClick_SeasonUserDetail()
    {
        if (NSession.sm_Session is null || m_PvpUserRankInfo is not { } ranker)
            return;
        // The request needs both a season and a rank, so a zero in either stops here.
        if (ranker.SeasonNumber == 0 || ranker.rank == 0)
        {
            NOkMessageBox.Show("SeasonNumber == 0 || Rank == 0");
            return;
        }
        // An open hall of fame panel means the player came from it, so the lobby is told to reopen
        // it on the way back.
        if (NPanelChallengeSeasonRankGui.sm_Instance is not null)
            NSceneChallengeRootGui.Restore = NSceneChallengeRootGui.RestoreGui.HofDetail;
        NSession.Request(session => session.Process_PvpHallOfFameRankUserInfo(ranker));
    }

    public void OnClick_Visit()
    {
        if (NSession.sm_Session is null || m_PvpUserRankInfo is not { } ranker)
            return;
        // The player's own row cannot be visited.
        if (ranker.user_seq == TierBadge.OwnSeq)
        {
            NOkMessageBox.Notify("ERROR_VISIT_MYSELF");
            return;
        }
        if (NPanelChallengeSeasonRankGui.sm_Instance is not null)
            NSceneChallengeRootGui.Restore = NSceneChallengeRootGui.RestoreGui.HofDetail;
        NSession.Request(session => session.Process_Visit(ranker.user_seq, ranker.nick_name, TroopType.Troop_Pvp));
    }

    private void Redraw()
    {
        (m_NickName.Text, m_PvpPoint.Text, m_Rank.Text) = ("", "", "");
        // Texts are cleared first, so that a null record, which returns below, does not leave the
        // former player's name and points standing.
        m_GuildName?.Text = "";
        m_TireName?.Text = "";
        m_lbSeasonNumber?.Text = "";
        m_lbSeasonNumber?.Node.Parent?.Active = false;
        m_MyFlag?.Active = false;
        if (m_PvpUserRankInfo is not { } ranker)
            return;

        // The own row is found by comparing the encoded user number with the last session key.
        m_MyFlag?.Active = NEncoder.ULongToStr(ranker.user_seq) == NConfigManager.LastSessionKey;
        m_NickName.Text = RichText.Strip(ranker.nick_name);
        m_GuildName?.Text = RichText.Strip(ranker.guild_name);
        // The number alone; its caption stands beside it in the row and goes with it.
        m_lbSeasonNumber?.Text = ranker.SeasonNumber != 0 ? ranker.SeasonNumber.ToString(Invariant.Culture) : "";
        m_lbSeasonNumber?.Node.Parent?.Active = ranker.SeasonNumber != 0;
        m_PvpPoint.Text = NUtil.Grouped(ranker.lp_point);

        // Rank 1 gives index 0. Rank 0 is raised to 1 first, so the index cannot go negative. With
        // three top colours, rank 3 gives index 2 and the top style, rank 4 gives index 3 and the
        // default.
        var index = (int)Math.Max(ranker.rank, 1) - 1;
        var top = index < m_TopRankFontColor.Length;
        m_Rank.Text = ranker.rank.ToString(Invariant.Culture);
        (m_Rank.Color, m_Rank.FontSize) = top
            ? (m_TopRankFontColor[index], m_TopRankFontSize)
            : (m_DefaultRankFontColor, m_DefaultRankFontSize);
        // The description takes the rank's colour but has font sizes of its own.
        if (m_RankDesc is not null)
            (m_RankDesc.Color, m_RankDesc.FontSize) = (m_Rank.Color, top ? m_TopRankDescFontSize : m_DefaultRankDescFontSize);

        TierBadge.ShowCard(m_SpTitleCard, ranker.master_card_index);
        TierBadge.Show(ranker.lp_point, m_GroupEmblem, m_TireName, m_TireNum, m_TireEmblem);
    }
}
