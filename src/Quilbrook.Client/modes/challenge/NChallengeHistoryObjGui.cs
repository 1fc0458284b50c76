/*
 * Shows one entry of the battle history as a row and lets the player visit that opponent.
 * Assigning `PvpHistoryInfo` stores the entry and starts `RefreshCo`, which blanks the row and
 * fills it again. `OnClick_Visit` works from the same stored entry.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>One past battle: attack or defence, its result, the points it moved, the opponent, and a visit.</summary>
public partial class NChallengeHistoryObjGui : Component
{
    private const string Loss = "[cb0202]";
    private const string Gain = "[0054ff]";

    public Node[] m_AttDefObjs = [];
    public required Label m_WinLose;
    public required Label m_GetPoint;
    public Sprite? m_SpTitleCard;
    public required Label m_NickName;
    public Label? m_GuildName;
    public Label? m_TireName;
    public required Label m_PvpPoint;
    public Widget? m_Frame;
    public Tween? m_TwAlpha;
    public Tween? m_TwScale;

    private NetPvpHistoryInfo? m_PvpHistoryInfo;

    public NetPvpHistoryInfo? PvpHistoryInfo
    {
        get => m_PvpHistoryInfo;
        set
        {
            m_PvpHistoryInfo = value;
            // On an inactive node the entry is stored without a redraw, so the node has to be
            // active before the assignment for the row to fill.
            if (Node.Active)
                StartRoutine(RefreshCo());
        }
    }

    public void InitShowUp() => ShowUp.Reset(Node, m_Frame, m_TwAlpha, m_TwScale);

    public IEnumerator ShowUpCo(float waitTime) => ShowUp.After(waitTime, Node, m_Frame, m_TwAlpha, m_TwScale);

    public void OnClick_Visit()
    {
        if (NSession.sm_Session is null || m_PvpHistoryInfo is not { } entry)
            return;
        // An opponent whose number is the player's own gets a notice in place of the visit
        // request.
        if (entry.t_user_seq == TierBadge.OwnSeq)
            NOkMessageBox.Notify("ERROR_VISIT_MYSELF");
        else
            NSession.Request(session => session.Process_Visit(entry.t_user_seq, entry.t_nick_name, TroopType.Troop_Pvp));
    }

    /// <summary>The result in red for a loss and blue for a win; a draw shows none.</summary>
    public static string ResultText(NGameResult result) =>
        result switch
        {
            NGameResult.LOSE => Loss + NUtil.Localize("Label_Lose"),
            NGameResult.WIN => Gain + NUtil.Localize("Label_Win"),
            _ => "",
        };

    /// <summary>
    /// Zero counts as a gain, and a gain gets no plus sign: -12 gives "[cb0202]-12" and 15 gives
    /// "[0054ff]15".
    /// </summary>
    public static string PointText(int points) => (points < 0 ? Loss : Gain) + points.ToString(Invariant.Culture);

    private IEnumerator RefreshCo()
    {
        // Everything is blanked first, so a null entry leaves an empty row and not the text of the
        // entry before it.
        foreach (var marker in m_AttDefObjs)
            marker.Active = false;
        (m_WinLose.Text, m_GetPoint.Text, m_NickName.Text, m_PvpPoint.Text) = ("", "", "", "");
        m_GuildName?.Text = "";
        m_TireName?.Text = "";
        if (m_PvpHistoryInfo is { } entry)
        {
            // The entry's type is an index into the markers: type 1 lights only the second, and a
            // type beyond the array lights none.
            foreach (var (k, marker) in m_AttDefObjs.Index())
                marker.Active = k == entry.type;
            (m_WinLose.Text, m_GetPoint.Text) = (ResultText(entry.gameresult), PointText(entry.get_lp_point));
            m_NickName.Text = RichText.Strip(entry.t_nick_name ?? "");
            m_GuildName?.Text = RichText.Strip(entry.t_guild_name ?? "");
            m_PvpPoint.Text = NUtil.Grouped(entry.t_lp_point);
            TierBadge.ShowCard(m_SpTitleCard, entry.t_master_card_index);
            // The tier group is looked up from the opponent's points in this entry.
            m_TireName?.Text = NPvpInfo.GroupName(NDataManager.FindPvpTierGroupByLP(entry.t_lp_point));
        }
        yield return null;
    }
}
