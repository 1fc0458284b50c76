/*
 * Fills one row of the mercenary ranking and lets the player visit the hero's owner. Show only
 * stores the entry with its place and raises m_NeedUpdate; the next OnFrame draws them once and
 * lowers the flag. OnClick_Visit works from the same stored entry, so before the first Show both
 * it and OnFrame do nothing.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>One ranked mercenary: the place, the owner, the hero and how often it was hired; the owner's village is a tap away.</summary>
public partial class NMercenaryRankGui : Component
{
    public NetMercenaryRankInfo? m_RankInfo;
    public int m_RankNum;
    public int m_DefaultRankFontSize = 24;
    public int m_TopRankFontSize = 24;
    public int m_DefaultRankDescFontSize = 24;
    public int m_TopRankDescFontSize = 24;
    public Color m_DefaultRankFontColor = Color.White;
    public Color[] m_TopRankFontColor = [];
    public required Label m_lbRank;
    public Label? m_lbRankDesc;
    public required Label m_lbNickName;
    public required Label m_lbHireCount;
    public required NUpdateCardInstInfo m_Card;
    public Node? m_MyFlag;
    public bool m_NeedUpdate;

    public void Show(NetMercenaryRankInfo entry, int rank) => (m_RankInfo, m_RankNum, m_NeedUpdate) = (entry, rank, true);

    protected override void OnFrame()
    {
        if (!m_NeedUpdate || m_RankInfo is not { } entry)
            return;
        m_NeedUpdate = false;
        // Places count from 1 and the colours from 0: with three colours, place 3 takes the colour
        // at index 2 and place 4 the default. An empty array leaves every place with the default.
        var top = m_RankNum >= 1 && m_RankNum <= m_TopRankFontColor.Length;
        m_lbRank.Text = $"{m_RankNum}";
        (m_lbRank.Color, m_lbRank.FontSize) = top
            ? (m_TopRankFontColor[m_RankNum - 1], m_TopRankFontSize)
            : (m_DefaultRankFontColor, m_DefaultRankFontSize);
        if (m_lbRankDesc is not null)
            (m_lbRankDesc.Color, m_lbRankDesc.FontSize) = (m_lbRank.Color, top ? m_TopRankDescFontSize : m_DefaultRankDescFontSize);
        m_lbNickName.Text = RichText.Strip(entry.nick_name ?? "");
        m_lbHireCount.Text = NUtil.Grouped(entry.hired_cnt);
        if (NDataManager.sm_Instance?.FindCardData((int)entry.mercenary_card_index) is { } row)
            m_Card.Card_Inst = NMercenaryDeckInvenGui.HeroOf(
                row,
                entry.mercenary_card_seq,
                entry.mercenary_card_transcendence,
                entry.mercenary_card_level,
                entry.mercenary_costume_index,
                entry.mercenary_card_enhance
            );
        m_MyFlag?.Active = entry.nick_name == NUserInstance.sm_Instance?.m_NickName;
    }

    /// <summary>Visits the owner; the dialog opens again on the ranking when the lobby is reached again.</summary>
    public void OnClick_Visit()
    {
        if (m_RankInfo is not { } entry)
            return;
        // The stored session key is parsed to a number so that it compares with the owner's
        // user_seq; a match ends in a message, before any way back is recorded.
        if (entry.user_seq == NEncoder.StrToULong(NConfigManager.LastSessionKey))
        {
            NOkMessageBox.Notify("ERROR_VISIT_MYSELF");
            return;
        }
        // The way back is recorded before the request goes out, so it is already set whenever the
        // answer arrives.
        NMercenaryDlg.Restore = NMercenaryDlg.RestoreGui.Rank;
        NMercenaryDlg.ReturnHere();
        NSession.Request(session => session.Process_Visit(entry.user_seq, entry.nick_name, TroopType.Troop_Base));
    }
}
