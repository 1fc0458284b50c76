using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>A row of an arena list, filled from its record.</summary>
public abstract class ArenaRowGui : Component
{
    /// <summary>The number of the guild or player that the list centres on when the row is the player's own; 0 for none.</summary>
    public virtual ulong OwnKey => 0;

    public abstract void UpdateGui();

    /// <summary>Another player's text, with any colour tags taken out.</summary>
    protected static string Plain(string? text) => RichText.Strip(text ?? "");
}

/// <summary>A row with a rank, whose colour and size mark the first places.</summary>
public abstract class ArenaRankedRowGui : ArenaRowGui
{
    public int m_DefaultRankFontSize = 24;
    public int m_TopRankFontSize = 24;
    public int m_DefaultRankDescFontSize = 24;
    public int m_TopRankDescFontSize = 24;
    public Color m_DefaultRankFontColor = Color.White;
    public Color[] m_TopRankFontColor = [];
    public Widget? m_RankTable;
    public required Label m_Rank;
    public Node? m_MyFlag;

    /// <summary>Rank 0 looks like rank 1.</summary>
    protected void ShowRank(ulong rank)
    {
        var index = (int)Math.Max(rank, 1) - 1;
        (m_Rank.Color, m_Rank.FontSize) =
            index < m_TopRankFontColor.Length
                ? (m_TopRankFontColor[index], m_TopRankFontSize)
                : (m_DefaultRankFontColor, m_DefaultRankFontSize);
        m_Rank.Text = rank.ToString(Invariant.Culture);
        m_RankTable?.Reposition();
    }

    /// <summary>Visits another player; one's own row is refused.</summary>
    public static void VisitPlayer(ulong userSeq, string? nickname)
    {
        if (NSession.sm_Session is null)
            return;
        if (userSeq == NArenaInfoListGui.OwnSeq)
            NOkMessageBox.Notify("ERROR_VISIT_MYSELF");
        else
            NSession.Request(session => session.Process_Visit(userSeq, nickname, TroopType.Troop_Pvp));
    }
}

/// <summary>A guild's row in the arena's ranking, covered once the guild is out of the season.</summary>
public partial class NArenaGuildRankObjGui : ArenaRankedRowGui
{
    public required Label m_lbGuildName;
    public required Label m_lbPoint;
    public Node? m_Cover;
    public Label? m_lbExfire;

    public NetArenaGuildRankingInfo? GuildRankInfo { get; set; }

    public override ulong OwnKey => GuildRankInfo?.guild_seq ?? 0;

    public override void UpdateGui()
    {
        (m_lbGuildName.Text, m_lbPoint.Text, m_Rank.Text) = ("", "", "");
        m_lbExfire?.Text = "";
        m_MyFlag?.Active = false;
        m_Cover?.Active = false;
        if (GuildRankInfo is not { } guild)
            return;
        m_MyFlag?.Active = NArenaInfoListGui.OwnGuildSeq is { } own && guild.guild_seq == own;
        m_lbGuildName.Text = Plain(guild.guild_name);
        var isOut = IsOut(guild.survival_state, NArenaInven.sm_Instance?.m_ArenaInfo?.GameState);
        m_Cover?.Active = isOut;
        m_lbExfire?.Text = isOut ? NUtil.Localize($"ArenaResult_{guild.survival_state}") : "";
        m_lbPoint.Text = NUtil.Grouped(guild.total_lp_point);
        ShowRank(guild.rank);
    }

    /// <summary>A guild that stopped before the last day is out, once the phase it did not reach has begun.</summary>
    public static bool IsOut(ArenaSurvivalState reached, ArenaGameState? phase)
    {
        var stopped = reached is >= ArenaSurvivalState.PreGame and <= ArenaSurvivalState.MainGame_3_Day;
        return phase switch
        {
            ArenaGameState.PreGame or ArenaGameState.PreGame_Calc => false,
            ArenaGameState.MainGame_1_Day or ArenaGameState.MainGame_1_Day_Calc => reached < ArenaSurvivalState.MainGame_1_Day,
            ArenaGameState.MainGame_2_Day or ArenaGameState.MainGame_2_Day_Calc => reached < ArenaSurvivalState.MainGame_2_Day,
            ArenaGameState.MainGame_3_Day or ArenaGameState.MainGame_3_Day_Calc => reached < ArenaSurvivalState.MainGame_3_Day,
            _ => stopped,
        };
    }
}

/// <summary>A player's row in the arena's ranking, with a visit.</summary>
public partial class NArenaRankObjGui : ArenaRankedRowGui
{
    public Sprite? m_TitleCard;
    public required Label m_lbNickName;
    public Label? m_lbGuildName;
    public required Label m_lbPoint;
    public Button? m_BtnVisit;

    public NetArenaUserRankingInfo? RankInfo { get; set; }

    public override ulong OwnKey => RankInfo?.user_seq ?? 0;

    public override void UpdateGui()
    {
        (m_lbNickName.Text, m_lbPoint.Text, m_Rank.Text) = ("", "", "");
        m_lbGuildName?.Text = "";
        m_MyFlag?.Active = false;
        if (RankInfo is not { } ranker)
            return;
        var own = ranker.user_seq == NArenaInfoListGui.OwnSeq;
        m_MyFlag?.Active = own;
        if (m_BtnVisit is not null)
            (m_BtnVisit.Enabled, m_BtnVisit.LooksDisabled) = (!own, own);
        TierBadge.ShowCard(m_TitleCard, ranker.master_card_index);
        m_lbNickName.Text = Plain(ranker.nick_name);
        m_lbGuildName?.Text = Plain(ranker.guild_name);
        m_lbPoint.Text = NUtil.Grouped(ranker.lp_point);
        ShowRank(ranker.rank);
    }

    public void OnClick_Visit()
    {
        if (RankInfo is { } ranker)
            VisitPlayer(ranker.user_seq, ranker.nick_name);
    }
}

/// <summary>One of the player's past matches: attacked or defended, won or lost, the points, and the other player.</summary>
public partial class NArenaHistoryObjGui : ArenaRowGui
{
    public Node[] m_AttDefObjs = [];
    public required Label m_WinLose;
    public required Label m_GetPoint;
    public Sprite? m_SpTitleCard;
    public required Label m_NickName;
    public Label? m_GuildName;
    public Label? m_MatchType;
    public required Label m_PvpPoint;

    public NetArenaHistoryInfo? HistoryInfo { get; set; }

    public override void UpdateGui()
    {
        foreach (var mark in m_AttDefObjs)
            mark.Active = false;
        (m_WinLose.Text, m_GetPoint.Text, m_NickName.Text, m_PvpPoint.Text) = ("", "", "", "");
        m_GuildName?.Text = "";
        m_MatchType?.Text = "";
        if (HistoryInfo is not { } match)
            return;
        if (match.type < m_AttDefObjs.Length)
            m_AttDefObjs[match.type].Active = true;
        m_WinLose.Text = match.gameresult switch
        {
            NGameResult.LOSE => $"[cb0202]{NUtil.Localize("Label_Lose")}",
            NGameResult.WIN => $"[0054ff]{NUtil.Localize("Label_Win")}",
            _ => "",
        };
        m_GetPoint.Text = $"{(match.get_lp_point < 0 ? "[cb0202]" : "[0054ff]")}{match.get_lp_point.ToString(Invariant.Culture)}";
        m_NickName.Text = Plain(match.t_nick_name);
        m_GuildName?.Text = Plain(match.t_guild_name);
        m_PvpPoint.Text = NUtil.Grouped(match.t_lp_point);
        TierBadge.ShowCard(m_SpTitleCard, match.t_master_card_index);
        m_MatchType?.Text = NUtil.Localize(match.is_guild ? "Arena_GuildMatch" : "Arena_IndividualMatch");
    }

    public void OnClick_Visit()
    {
        if (HistoryInfo is { } match)
            ArenaRankedRowGui.VisitPlayer(match.t_user_seq, match.t_nick_name);
    }
}

/// <summary>A row of the hall of fame: a season's best guild, or its best player with a way to that season's ranking.</summary>
public partial class NArenaHofObjGui : ArenaRankedRowGui
{
    public Node? m_HofObj;
    public Node? m_HofGuildObj;
    public Label? m_GuildHofName;
    public required Label m_PvpPoint;
    public Label? m_lbSeasonNumber;
    public Label? m_lbUserHofName;
    public Label? m_lbUserHofGuildName;
    public Sprite? m_UserMasterCard;

    public NetArenaHallOfFameInfo? HofInfo { get; set; }
    public NetArenaUserHallOfFameInfo? HofMyInfo { get; set; }

    public override ulong OwnKey => HofInfo?.guild_seq ?? 0;

    public override void UpdateGui()
    {
        m_HofObj?.Active = false;
        m_HofGuildObj?.Active = false;
        m_MyFlag?.Active = false;
        (m_PvpPoint.Text, m_Rank.Text) = ("", "");
        m_GuildHofName?.Text = "";
        m_lbSeasonNumber?.Text = "";
        m_lbSeasonNumber?.Node.Parent?.Active = false;
        m_lbUserHofName?.Text = "";
        m_lbUserHofGuildName?.Text = "";
        if (HofMyInfo is { } best)
        {
            m_HofObj?.Active = true;
            m_lbUserHofName?.Text = Plain(best.user_name);
            m_lbUserHofGuildName?.Text = Plain(best.guild_name);
            TierBadge.ShowCard(m_UserMasterCard, best.master_card);
            m_MyFlag?.Active =
                NArenaInfoListGui.OwnGuildSeq is not null && NEncoder.ULongToStr(best.user_seq) == NConfigManager.LastSessionKey;
            Show(best.season_number, best.lp_point, best.rank);
        }
        else if (HofInfo is { } guild)
        {
            m_HofGuildObj?.Active = true;
            m_MyFlag?.Active = NArenaInfoListGui.OwnGuildSeq is { } own && guild.guild_seq == own;
            m_GuildHofName?.Text = Plain(guild.guild_name);
            Show(guild.season_number, guild.lp_point, guild.rank);
        }
    }

    /// <summary>Opens the season's ranking of players, from a player's row.</summary>
    public void OnClick_HofDetail()
    {
        if (HofMyInfo is not { } best)
            return;
        NPanelArenaSeasonRankGui.Season = best.season_number;
        if (NPanelArenaSeasonRankGui.sm_Instance is null)
            NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NPanelArenaSeasonRankGui_Path);
    }

    private void Show(uint season, uint points, byte rank)
    {
        // The number alone; its caption stands beside it in the row and goes with it.
        m_lbSeasonNumber?.Text = season != 0 ? season.ToString(Invariant.Culture) : "";
        m_lbSeasonNumber?.Node.Parent?.Active = season != 0;
        m_PvpPoint.Text = NUtil.Grouped(points);
        ShowRank(rank);
    }
}

/// <summary>The row that stands in an empty arena list.</summary>
public partial class NArenaInfoObjGui : Component;
