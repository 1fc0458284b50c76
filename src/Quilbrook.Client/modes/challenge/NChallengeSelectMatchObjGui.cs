/*
 * Shows one opponent in the list on offer, or the empty state when its slot has none. Setting
 * PvpNetRivalInfo stores the rival and starts RefreshCo, which draws from the stored field. Both
 * click handlers use that field too, and do nothing while it is null.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>One opponent on offer: name, guild, tier, points and power, with a look at the deck and a start against it.</summary>
public partial class NChallengeSelectMatchObjGui : Component
{
    public required Node m_StateExist;
    public required Node m_StateNotExist;
    public Sprite? m_SpTitleCard;
    public required Label m_NickName;
    public Label? m_GuildName;
    public Label? m_TireName;
    public required Label m_PvpPoint;
    public required Label m_BattlePoint;
    public Sprite? m_GroupEmblem;
    public Sprite? m_TireEmblem;
    public Label? m_TireNum;

    private NChallengeInven.RivalInstance? m_PvpNetRivalInfo;

    public NChallengeInven.RivalInstance? PvpNetRivalInfo
    {
        get => m_PvpNetRivalInfo;
        set
        {
            m_PvpNetRivalInfo = value;
            // On an inactive node the rival is only stored, and no redraw is started.
            if (Node.Active)
                StartRoutine(RefreshCo());
        }
    }

    public void OnClick_Detail()
    {
        if (m_PvpNetRivalInfo is not { } rival)
            return;
        // Set before either branch, because the detail panel looks its rival up by this number
        // when it starts.
        NPanelChallengeSelectMatchDetailGui.SelectRivalSeq = rival.net.user_seq;
        // A dirty rival opens the panel at once; any other has its details requested first.
        if (rival.dirty)
            Dialogs.OpenOnce<NPanelChallengeSelectMatchDetailGui>(NConstants.NPanelChallengeSelectMatchDetailGui_Path);
        else
            NSession.Request(session => session.Process_PvpRivalInfo(rival.net.user_seq));
    }

    /// <summary>Starts the league battle against this opponent. A chosen opponent is paid for, so the dagger is not checked here.</summary>
    public void OnClick_StartGame()
    {
        if (m_PvpNetRivalInfo is not { } rival)
            return;
        // The start call takes no opponent, so the choice is left with the league beforehand. The
        // false passed below sets this start apart from the lobby's ordinary one, which passes
        // true.
        NChallengeInven.sm_Instance?.TrySelectMatchSeq = rival.net.user_seq;
        NStageInstance.sm_Instance?.SendStartPvpGame(false);
    }

    private IEnumerator RefreshCo()
    {
        (m_NickName.Text, m_PvpPoint.Text, m_BattlePoint.Text) = ("", "", "");
        m_GuildName?.Text = "";
        m_TireName?.Text = "";
        (m_StateExist.Active, m_StateNotExist.Active) = (m_PvpNetRivalInfo is not null, m_PvpNetRivalInfo is null);
        if (m_PvpNetRivalInfo?.net is { } net)
        {
            m_NickName.Text = RichText.Strip(net.nick_name ?? "");
            m_GuildName?.Text = RichText.Strip(net.guild_name ?? "");
            (m_BattlePoint.Text, m_PvpPoint.Text) = (NUtil.Grouped(net.battle_point), NUtil.Grouped(net.mmr_point));
            TierBadge.ShowCard(m_SpTitleCard, net.marstercard_index);
            TierBadge.Show(net.mmr_point, m_GroupEmblem, m_TireName, m_TireNum, m_TireEmblem);
        }
        // All drawing is done before this yield, in the routine's first step.
        yield return null;
    }
}
