using GameLoad;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildWarDefine;

namespace Quilbrook.Guild;

/// <summary>
/// The last war's result: won or lost, what is left of each castle and the damage it took, the league tier that the
/// guild stands in with the points won or lost and those still missing to the next tier, the gold of a win, and the
/// members' ranking by the damage they did.
/// </summary>
public partial class NPanelGuildWarResultlDlg : NAddScrollViewItem
{
    public required Label m_lbWinLose;
    public required Label m_lbWinLoseResult;
    public required ProgressBar m_usOurGateHP;
    public required Label m_lbOurGateHP;
    public required Label m_lbOurGuildName;
    public required NGuildMark m_OurGuildMark;
    public required Label m_lbOurDamage;
    public required ProgressBar m_usEnemyGateHP;
    public required Label m_lbEnemyGateHP;
    public required Label m_lbEnemyGuildName;
    public required NGuildMark m_EnemyGuildMark;
    public required Label m_lbEnemyDamage;
    public required Label m_lbTier;
    public required Label m_lbTierPoint;
    public required Label m_lbTireGetPoint;
    public required Sprite m_TierEmblem;
    public required Label m_lbTireNum;
    public required Label m_lbNextTireNum;
    public required Node m_LoseBg;
    public required Node m_WinBg;
    public required NUINumberCounter m_GetGuildGold;
    public required Node m_WinRuby;
    public required Node m_NoneRank;

    /// <summary>Whether the result that comes next is that of a war which has just ended.</summary>
    public static bool EndOfTheGuildWar { get; set; }

    public static NPanelGuildWarResultlDlg? sm_Instance => Current<NPanelGuildWarResultlDlg>.Instance;

    /// <summary>Shows a result: at most once for each war's end when so asked, never during a battle, never for no war.</summary>
    public static void Open(bool checkEndOfWar, NetGuildWarResult? result, List<NetGuildWarRankInfo>? rankList)
    {
        if (checkEndOfWar && !EndOfTheGuildWar)
            return;
        if (NGameManager.sm_GameManager is not null || result?.guildWarInfo is not { guild_war_seq: not 0 })
            return;
        var dialog = sm_Instance;
        if (dialog is null)
        {
            EndOfTheGuildWar = false;
            dialog = Dialogs.Open<NPanelGuildWarResultlDlg>(
                "bundle/gui/guild/" + nameof(NPanelGuildWarResultlDlg),
                CachingType.Mortality_LoadStep
            );
        }
        dialog?.UpdateGui(result, rankList);
    }

    public void UpdateGui(NetGuildWarResult result, List<NetGuildWarRankInfo>? rankList)
    {
        if (result.guildWarInfo is not { } war)
            return;
        var won = war.result == 1;
        (m_WinBg.Active, m_LoseBg.Active) = (won, !won);
        m_lbWinLose.Text = NUtil.Localize(won ? "Label_GuildWar_Result_Win" : "LOSE");
        m_lbWinLoseResult.Text = NUtil.Localize(won ? "Message_GuildWar_Win" : "Message_GuildWar_Lose", war.enemy_guild_name ?? "");

        DrawCastle((int)war.total_hp, (int)war.remain_hp, m_usOurGateHP, m_lbOurGateHP, m_lbOurDamage);
        if (NGuildInven.sm_Instance?.MyGuildInst?.BaseInfo is { } own)
        {
            m_lbOurGuildName.Text = own.guild_name ?? "";
            m_OurGuildMark.InitGuildMark(own);
        }
        else
        {
            m_lbOurGuildName.Text = "";
            m_OurGuildMark.InitGuildMark([0, 0]);
        }
        DrawCastle((int)war.enemy_total_hp, (int)war.enemy_remain_hp, m_usEnemyGateHP, m_lbEnemyGateHP, m_lbEnemyDamage);
        m_lbEnemyGuildName.Text = war.enemy_guild_name ?? "";
        m_EnemyGuildMark.InitGuildMark([war.enemy_guild_mark_layer1, war.enemy_guild_mark_layer2]);

        DrawTier(war.guild_war_lp, war.guild_war_get_lp);
        m_GetGuildGold.Number = won ? (int)GUILD_WAR_REWARD_GOLD : 0;
        m_WinRuby.Active = won;
        UpdateGuildWarContributivenessGui(rankList);
    }

    public void UpdateGuildWarContributivenessGui(List<NetGuildWarRankInfo>? rankList)
    {
        UnActiveChild();
        if (rankList is { Count: > 1 })
            rankList.Sort((a, b) => a.rank.CompareTo(b.rank));
        foreach (var entry in rankList ?? [])
            if (entry is not null && AddItemSelf<NGuildWarContributivenessRankObj>() is { } row)
            {
                row._Net = entry;
                row.UpdateGui();
            }
        RepositionGrid();
        ResetPosition();
        m_NoneRank.Active = rankList is null or { Count: 0 };
    }

    /// <summary>What is left of a castle in percent; any that is left, however little, shows as 1, and a castle of no life as 0.</summary>
    public static string HealthPercent(int total, int remain) => NPanelGuildCastleDlg.HealthText(total == 0 ? 0 : (double)remain / total);

    /// <summary>The points still missing to the next tier; none at the top.</summary>
    public static long PointsToNextTier(Tier tier, uint points)
    {
        if (tier >= Tier.Champion)
            return 0;
        var next = NDataManager.sm_Instance?.FindGuildWarLpPointForTier(tier + 1) ?? 0;
        return Math.Max(0, next - (long)points);
    }

    /// <summary>The points won or lost, green with a plus or red with a minus; nothing for none.</summary>
    public static string PointsGained(int gained) =>
        gained switch
        {
            0 => "",
            < 0 => $"([ff0000]{NUtil.Grouped(gained)}[ffffff])",
            _ => $"([00ff00]+{NUtil.Grouped(gained)}[ffffff])",
        };

    private static void DrawCastle(int total, int remain, ProgressBar bar, Label percent, Label damage)
    {
        bar.Value = total == 0 ? 0 : (float)remain / total;
        percent.Text = HealthPercent(total, remain);
        damage.Text = NUtil.Localize("GuildWar_TotalDamage", NUtil.Grouped(Maths.Clamp(total - remain, 0, total)));
    }

    private void DrawTier(uint points, int gained)
    {
        var tier = NDataManager.FindGuildWarTierByLP(points);
        var group = NDataManager.FindGuildWarTierGroupByLP(points);
        m_lbTier.Text = NPvpInfo.GroupName(group);
        m_lbTierPoint.Text = NUtil.Grouped(points);
        m_lbTireGetPoint.Text = PointsGained(gained);
        NPvpInfo.GetTierNames(group, tier, out var emblem, out _);
        m_TierEmblem.SpriteName = emblem;
        var step = NPvpInfo.ConvertTierNum(tier);
        m_lbTireNum.Text = NEncoder.Int32ToStr(step);
        m_lbTireNum.Node.Active = step != 0;
        m_lbNextTireNum.Text = NUtil.Grouped(PointsToNextTier(tier, points));
    }
}

/// <summary>The members' ranking by the damage they did in the current war, with the player's own row.</summary>
public partial class NPanelGuildWarContributivenessRankDlg : NAddScrollViewItem, IGuildWarContributionRank
{
    public required NGuildWarContributivenessRankObj m_MyRank;
    public required Node m_NoneRank;

    public static NPanelGuildWarContributivenessRankDlg? sm_Instance => Current<NPanelGuildWarContributivenessRankDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    /// <summary>Draws the ranking that the store holds, unless a fresher one has just been asked for.</summary>
    public void UpdateGui()
    {
        UnActiveChild();
        if (NGuildInven.sm_Instance is not { } guilds || guilds.Request_GuildWarContributivenessRank())
            return;
        m_MyRank._Net = guilds.MyContributivenessRank;
        m_MyRank.UpdateGui();
        var ranking = guilds.ContributivenessRank;
        if (ranking.Count > 1)
            ranking.Sort((a, b) => a.rank.CompareTo(b.rank));
        foreach (var entry in ranking)
            if (entry is not null && AddItemSelf<NGuildWarContributivenessRankObj>() is { } row)
            {
                row._Net = entry;
                row.UpdateGui();
            }
        RepositionGrid();
        ResetPosition();
        m_NoneRank.Active = ranking.Count == 0;
    }
}
