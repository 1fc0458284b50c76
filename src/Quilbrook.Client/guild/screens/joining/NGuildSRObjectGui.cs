using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Guild;

/// <summary>A guild in a list of guilds: its emblem, name, master, rank, members and introduction, and the ways to join it or look closer.</summary>
public partial class NGuildSRObjectGui : Component
{
    private const string Folder = "bundle/gui/guild/";

    public NetGuildInfo? m_GuildInfo;
    public Label? mGuildName;
    public Label? mGuildMaster;
    public Label? mGuildPoint;
    public Label? mGuildRank;
    public Label? mGuildLastRank;
    public Label? mGuildMember;
    public Label? mGuildIntro;
    public NGuildMark? mGuildMark;
    public Node? m_GuildPublic;
    public Node? m_GuildProtected;
    public Node? m_Emphasize;
    public Label? m_GuildTireNum;
    public Sprite? m_GuildTierEmblem;

    /// <summary>Shown only to a player without a guild.</summary>
    public Node? m_JoinButton;
    public Widget? m_Frame;
    public TweenAlpha? m_TwAlpha;
    public TweenScale? m_TwScale;

    /// <summary>Round a fall's dark blue, which would sink into the panel, in the light of the text, as the league's losses are; the other changes keep the dark outline.</summary>
    private static readonly Color FallOutline = new(0.957f, 0.937f, 0.886f);
    private static readonly Color PlainOutline = new(0.04f, 0.05f, 0.12f);

    /// <summary>Writes the change of rank since last week into its label, with an outline that the colour can be read on.</summary>
    public static void ShowRankChange(Label? label, ulong rank, ulong lastWeekRank)
    {
        if (label is null)
            return;
        label.Text = RankChange(rank, lastWeekRank);
        label.OutlineColor = rank != 0 && lastWeekRank != 0 && Change(rank, lastWeekRank) < 0 ? FallOutline : PlainOutline;
    }

    /// <summary>The change of rank since last week: new, up in red, down in blue.</summary>
    public static string RankChange(ulong rank, ulong lastWeekRank)
    {
        var change = Change(rank, lastWeekRank);
        return rank == 0 ? ""
            : lastWeekRank == 0 ? "[ffff40]NEW"
            : change > 0 ? $"[ff4040]+{change}"
            : change < 0 ? $"[4040ff]-{-change}"
            : "-";
    }

    private static int Change(ulong rank, ulong lastWeekRank) => (int)lastWeekRank - (int)rank;

    public virtual void UpdateGuildSRObjGui()
    {
        if (m_GuildInfo is not { } info || NGuildInven.sm_Instance is not { } guilds)
            return;
        mGuildName?.Text = info.guild_name ?? "";
        mGuildMaster?.Text = info.guild_master_nickname ?? "";
        mGuildPoint?.Text = NEncoder.ULongToStr(info.rank_point);
        mGuildRank?.Text = info.rank == 0 ? "-" : NEncoder.ULongToStr(info.rank);
        mGuildIntro?.Text = NGuildTexts.Plain(info.guild_intro);
        ShowRankChange(mGuildLastRank, info.rank, info.lastWeekRank);
        mGuildMember?.Text =
            $"{info.guild_membercnt}/{NGuildInven.GetLabAbility_Castle_MaxGuildMember(Math.Max((int)info.guild_castle_level, 1))}";
        mGuildMark?.InitGuildMark(info);
        var mayAsk = !guilds.ExistGuild && !guilds.Exit_RequestGuild(info.guild_seq);
        m_GuildPublic?.Active = mayAsk && info.guild_autoreg != 0;
        m_GuildProtected?.Active = mayAsk && info.guild_autoreg == 0;
        m_Emphasize?.Active = guilds.ExistGuild && info.guild_seq == guilds.GuildSeq;
        m_JoinButton?.Active = !guilds.ExistGuild;
        DrawTier(info.guild_war_lp);
    }

    /// <summary>The emblem of the league's tier group that the guild stands in, with its step unless it has none.</summary>
    private void DrawTier(uint points)
    {
        var tier = NDataManager.FindGuildWarTierByLP(points);
        NPvpInfo.GetTierNames(NDataManager.FindGuildWarTierGroupByLP(points), tier, out var emblem, out _);
        m_GuildTierEmblem?.SpriteName = emblem;
        if (m_GuildTireNum is not { } label)
            return;
        var step = NPvpInfo.ConvertTierNum(tier);
        label.Text = NEncoder.Int32ToStr(step);
        label.Node.Active = step != 0;
    }

    public void InitShowUp() => ShowUp.Reset(Node, m_Frame, m_TwAlpha, m_TwScale);

    /// <summary>Lets the row appear after a while, so that the rows of a list come one by one.</summary>
    public IEnumerator ShowUpCo(float seconds)
    {
        yield return ShowUp.After(seconds, Node, m_Frame, m_TwAlpha, m_TwScale);
        m_Frame?.Alpha = m_TwAlpha is null ? 1 : m_Frame.Alpha;
    }

    public void OnClick_JoinBtn()
    {
        if (m_GuildInfo is not { } info)
            return;
        var isPublic = info.guild_autoreg != 0;
        NYNMessageBox.Ask(
            NUtil.Localize(isPublic ? "Message_Guild_Are_You_Join" : "Message_Guild_Are_You_Join_Req", info.guild_name),
            isPublic ? OnNotify_Join : OnNotify_Request
        );
    }

    public void OnNotify_Join()
    {
        if (m_GuildInfo is { } info && CheckGuildJoinCondition())
            NSession.Request(session => session.Process_GuildJoinPublic(info.guild_seq, DeckPower()));
    }

    public void OnNotify_Request()
    {
        if (m_GuildInfo is { } info && CheckGuildJoinCondition())
            NSession.Request(session => session.Process_GuildJoinReq(info, DeckPower()));
    }

    /// <summary>Tells the player what of the guild's conditions they lack, the power first.</summary>
    public bool CheckGuildJoinCondition()
    {
        if (m_GuildInfo is not { } info)
            return false;
        var power = NCardTroopInven.sm_Instance?.GetBestTroopBattlePower() ?? 0;
        var refusal =
            info.condition_user_battle_point != 0 && power < info.condition_user_battle_point
                ? NUtil.Localize("Fomat_Guild_Join_Condition_001", info.condition_user_battle_point)
            : info.condition_user_level != 0 && NUserInstance.sm_Instance is { } user && user.UserLevel < info.condition_user_level
                ? NUtil.Localize("Fomat_Guild_Join_Condition_002", info.condition_user_level)
            : null;
        if (refusal is not null)
            NOkMessageBox.Show(refusal);
        return refusal is null;
    }

    /// <summary>The guild's details, from what is held or else from the server.</summary>
    public void OnClick_Infomation()
    {
        if (m_GuildInfo is { } info)
            ShowDetails(info.guild_seq);
    }

    public static void ShowDetails(ulong guild)
    {
        if (NGuildInven.sm_Instance?.Find_GuildInst(guild) is { } held)
            NPanelGuildDetailDlg.Open(held.BaseInfo);
        else
            NSession.Request(session => session.Process_GuildInfo(guild, true));
    }

    protected override void OnStart()
    {
        mGuildLastRank?.Text = "";
        UpdateGuildSRObjGui();
    }

    /// <summary>The power of the first base deck, which the server tests against the guild's condition.</summary>
    private static uint DeckPower() =>
        (uint)(NCardTroopInven.sm_Instance?.m_TroopDic.GetBsetBattlePoint(null, TroopType.Troop_Base, NTroopsNo.TroopsNo_1) ?? 0);
}

/// <summary>A guild of the ranking, with its place.</summary>
public partial class NGuildRankObjGui : NGuildSRObjectGui
{
    public int m_GuildRank;
    public Label? m_TxGuildRank;
    public Label? m_WarRank;
    public Label? m_WarMMR;
    public Label? m_WarLP;
    public Label? m_WarWin;
    public Label? m_WarLose;
    public Label? m_WarDraw;
    public Label? m_WarRecord;
    public Label? m_WarSuccessiveWin;
    public Label? m_WarSuccessiveLose;

    public override void UpdateGuildSRObjGui()
    {
        m_TxGuildRank?.Text = NUtil.Localize("Format_Rankings", m_GuildInfo?.rank ?? (ulong)m_GuildRank);
        if (m_GuildInfo is { } war)
        {
            m_WarRank?.Text = $"{war.guild_war_rank}";
            m_WarMMR?.Text = $"{war.guild_war_mmr}";
            m_WarLP?.Text = $"{war.guild_war_lp}";
            m_WarWin?.Text = $"{war.guild_war_win_count}";
            m_WarLose?.Text = $"{war.guild_war_lose_count}";
            m_WarDraw?.Text = $"{war.guild_war_draw_count}";
            m_WarSuccessiveWin?.Text = $"{war.guild_war_successive_win_count}";
            m_WarSuccessiveLose?.Text = $"{war.guild_war_successive_lose_count}";
            m_WarRecord?.Text = NUtil.Localize(
                "Record_WinDrawLose",
                war.guild_war_win_count,
                war.guild_war_draw_count,
                war.guild_war_lose_count
            );
        }
        base.UpdateGuildSRObjGui();
    }
}
