using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Guild.NSceneGuildRootGui;

namespace Quilbrook.Guild;

/// <summary>
/// The castle tab: the four gates over the 3D castle, the war's state with its timers, the wars left today and the window
/// in which matching is open; during a war both castles' health and the homelands each side may not use, and, once the
/// fighting starts, the enemy's gates. It keeps both castles read while it is open.
/// </summary>
public partial class NPanelGuildCastleDlg : NGuiBase, IGuildCastleScreen
{
    private const string Folder = "bundle/gui/guild/";

    /// <summary>The help page of the guild war among the policy's addresses.</summary>
    private const int WarHelp = 11;

    public Node[] m_StateContainers = [];
    public required Node m_WarOurFalg;
    public required Label m_lbGuildWarRemaindCount;
    public required NGuildMark m_GuildMark;
    public required Label m_lbGuildName;
    public required Node m_OurGateParent;
    public NGuildCastleGateGui[] m_GateList = [];
    public required ProgressBar m_usBreakthroughRatio;
    public required Label m_lbBreakthroughRatio;
    public required Label m_lbBanNation;
    public required NGuildMark m_EnemyGuildMark;
    public required Label m_lbEnemyGuildName;
    public required Node m_EnemyGateParent;
    public NGuildCastleGateGui[] m_EnemyGateList = [];
    public required ProgressBar m_usEnemyBreakthroughRatio;
    public required Label m_lbEnemyBreakthroughRatio;
    public required Label m_lbEnemyBanNation;
    public bool m_IsSelectedOurGuild = true;
    public required Button m_btnWarMatchBtn;
    public required Label m_lbWarMatchState;
    public Label[] m_lbWarStates = [];
    public required Label m_TxGuildWarTime;
    public required Label m_TxGuildWarEnableTime;
    public required Node m_NewGuildWarReward;
    public Template? m_GuildSendDeckTroopPrefab;
    public Template? m_GuildGateManagementPrefab;
    public NGuildWarState m_GuildWarState;

    public static NPanelGuildCastleDlg? sm_Instance => Current<NPanelGuildCastleDlg>.Instance;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    private static bool AtWar(NGuildWarState state) => state is NGuildWarState.Ready or NGuildWarState.War;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_GuildWarState = Guilds?.WarState ?? NGuildWarState.None;
        NCardTroopInven.sm_Instance?.Request_TroopsInfo(TroopType.Troop_GuildWar);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildCastleDlg();
        RefreshCastleInfo(true);
        Guilds?.Request_GuildWarInfo(true);
    }

    protected override void OnFrame()
    {
        UpdateTimer();
        if (UpdateCastleInfos(false))
            return;
        m_TxGuildWarTime.Text = PhaseTime();
        var most = (int)NGuildInven.GuildWarMaxCount;
        var used = Guilds?.MyGuildInst?.Guild_War_Remaind_Count ?? 0;
        m_lbGuildWarRemaindCount.Text = NUtil.Localize("Guild_War_RemiandCount", Maths.Clamp(most - used, 0, most), most);
    }

    public void UpdateGuildCastleDlg()
    {
        var guilds = Guilds;
        var own = guilds?.MyGuildInst;
        var ownSeq = guilds?.GuildSeq ?? 0;
        var war = guilds?.m_GuildWarInst?.m_NetGuildWarInfo;
        m_NewGuildWarReward.Active = guilds?.m_GuildWarRewardIndex > 0;
        Place(m_GateList, ownSeq);
        var state = guilds?.WarState ?? NGuildWarState.None;
        var showOwn = true;
        var manager = NGuildManager.sm_Instance;
        if (!AtWar(state) || guilds is null)
            manager?.SetGateEff(0);
        else
        {
            m_GuildWarState = state;
            var enemySeq = war?.enemy_guild_seq ?? 0;
            DrawHealth(own?.m_GuildCastleInst, m_usBreakthroughRatio, m_lbBreakthroughRatio);
            m_lbBanNation.Text = BanText(war?.ban_country ?? 0);
            Place(m_EnemyGateList, enemySeq);
            var enemy = guilds.Find_GuildInst(enemySeq);
            DrawHealth(enemy?.m_GuildCastleInst, m_usEnemyBreakthroughRatio, m_lbEnemyBreakthroughRatio);
            m_lbEnemyBanNation.Text = BanText(war?.enemy_guild_ban_country ?? 0);
            showOwn = !(state == NGuildWarState.War && enemy?.m_GuildCastleInst is { RecvCastleInfo: true });
            manager?.SetGateEff(showOwn ? ownSeq : enemySeq);
        }
        m_OurGateParent.Active = showOwn;
        m_EnemyGateParent.Active = !showOwn;
        m_WarOurFalg.Active = AtWar(state);
        // The state's name as a text, where formatting the enumeration into the key compiled its formatter on the main thread
        // in the frame that first opened the castle.
        var stateName = state.ToString();
        foreach (var label in m_lbWarStates)
            label.Text = NUtil.Localize($"GuildWar_{stateName}");
        NUtil.ShowOnly(m_StateContainers, AtWar(state) ? 1 : 0);
        if (own is not null)
        {
            m_lbGuildName.Text = guilds!.GuildName;
            m_GuildMark.InitGuildMark(own.BaseInfo);
        }
        if (war is not null)
        {
            m_lbEnemyGuildName.Text = war.enemy_guild_name ?? "";
            m_EnemyGuildMark.InitGuildMark([war.enemy_guild_mark_layer1, war.enemy_guild_mark_layer2]);
        }
    }

    public void RefreshCastleInfo(bool bForce) => Guilds?.RefreshCastleInfo(bForce);

    public void RefreshEnemyCastleInfo(bool bForce) => Guilds?.RefreshEnemyCastleInfo(bForce);

    /// <summary>Reads the own castle, and during a war the enemy's; true when either was asked for.</summary>
    public bool UpdateCastleInfos(bool force)
    {
        if (Guilds is not { } guilds)
            return false;
        var own = guilds.RefreshCastleInfo(force);
        var enemy = AtWar(guilds.WarState) && guilds.RefreshEnemyCastleInfo(force);
        return own || enemy;
    }

    /// <summary>The matching window and the state of matching.</summary>
    public void UpdateTimer()
    {
        var enabled = Guilds?.IsGuildEnableTime ?? false;
        var left = Guilds?.GetGuildEnableTimeString() ?? "";
        m_TxGuildWarEnableTime.Text = left;
        // While paired, the window to look for an opponent does not concern the guild.
        m_TxGuildWarEnableTime.Node.Parent?.Active = Guilds?.WarState is not (NGuildWarState.Ready or NGuildWarState.War);
        m_btnWarMatchBtn.Enabled = enabled;
        switch (Guilds?.WarState ?? NGuildWarState.None)
        {
            case NGuildWarState.Matching:
                m_lbWarMatchState.Text = NUtil.Localize("GuildWar_Matching");
                break;
            case NGuildWarState.None:
                m_lbWarMatchState.Text = NUtil.Localize(enabled ? "GuildWar_EnableWar" : "GuildWar_None");
                break;
        }
    }

    public static string GetNationString(byte nation) =>
        nation switch
        {
            1 => NUtil.Localize("Label_Akain"),
            2 => NUtil.Localize("Label_Thanatos"),
            3 => NUtil.Localize("Label_Uruk"),
            4 => NUtil.Localize("Label_Hestia"),
            5 => NUtil.Localize("Label_Zen"),
            _ => "",
        };

    /// <summary>A castle's health in whole percent, a half to the even one; any that is left, however little, shows as 1.</summary>
    public static string HealthText(double health)
    {
        var percent = health * 100;
        return percent is > 0 and < 1 ? "1%" : $"{NEncoder.Int32ToStr((int)Math.Round(percent, MidpointRounding.ToEven))}%";
    }

    public void OnClick_OurGuild() => SelectGuild(true);

    public void OnClick_EnemyGuild() => SelectGuild(false);

    public void SelectGuild(bool isOur)
    {
        m_IsSelectedOurGuild = isOur;
        UpdateGuildCastleDlg();
    }

    /// <summary>The enemy's own page: its gates, and the phase with its time left.</summary>
    public void OnClick_EnemyPage() => Push<NPanelGuildWarDlg>();

    public void OnClick_SendTroop()
    {
        if (m_GuildSendDeckTroopPrefab is null)
            ComingSoon.Show();
        else if (NPanelGuildSendDeckTroopDlg.sm_Instance is null)
            NGuildManager.sm_Instance?.PushDialog(m_GuildSendDeckTroopPrefab);
    }

    /// <summary>The guild's support gold, which a member may take once in a while.</summary>
    public void OnClick_GuildSupportGold()
    {
        if (NPanelSupportGoldDlg.sm_Instance is null)
            NGuildManager.sm_Instance?.PushDialog(NConstants.NPanelSupportGoldDlg_Path, CachingType.Mortality_LoadStep);
    }

    public void OnClicl_GuildWar()
    {
        if (!NUserInstance.IsLockContent(NPolicyLockContent.Guild_War, true))
            OnClicl_CastleWar();
    }

    public void OnClicl_CastleWar() => Push<NPanelGuildWarMatchingDlg>();

    public void OnClicl_GuildWarHelp()
    {
        if (!NHelpInven.OpenWebHelp(WarHelp))
            Push<NPanelGuildWarHelpDlg>();
    }

    public void OnClicl_TroopSendHelp() => Push<NPanelGuildTroopSendHelpDlg>();

    public void OnClicl_GuildWarRank() => Push<NPanelGuildWarRankDlg>();

    public void OnClick_ContributivenessRank() => Push<NPanelGuildWarContributivenessRankDlg>();

    public void OnClick_GuildWarReward() { }

    public void OnClick_GoGuildDeck()
    {
        ToggleReservation = GuildMenu.GM_CASTLE;
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(NSceneStage.SceneStage_GuildDeck);
    }

    private static void Push<T>()
        where T : NGuiBase
    {
        if (Current<T>.Instance is null)
            NGuildManager.sm_Instance?.PushDialog(Folder + typeof(T).Name, CachingType.Mortality_LoadStep);
    }

    /// <summary>Hangs each gate's panel over its marker of the 3D castle, and draws it for that guild.</summary>
    private static void Place(NGuildCastleGateGui[] gates, ulong guildSeq)
    {
        var markers = (NGuildManager.sm_Instance as NRtGuildManager)?.m_GateMarkerList ?? [];
        foreach (var (index, gate) in gates.Index())
        {
            if (index < markers.Length)
                gate.m_AttachObj = markers[index];
            gate.UpdateGuildCastleGateGui(guildSeq);
        }
    }

    private static void DrawHealth(NGuildCastleInstance? castle, ProgressBar bar, Label label)
    {
        var health = NGuildInven.GetGuildHpValue(castle);
        bar.Value = health;
        label.Text = HealthText(health);
    }

    private static string BanText(byte nation) =>
        GetNationString(nation) is { Length: > 0 } name ? $"{NUtil.Localize("Guild_War_BanNation")} : [ff0000]{name}[ffffff]" : "";

    /// <summary>The time left in the war's phase; the last minute of the ready and war phases is told as "soon".</summary>
    private static string PhaseTime()
    {
        if (Guilds is not { m_GuildWarInst.m_NetGuildWarInfo: var war } guilds)
            return "";
        var (end, soon) = guilds.WarState switch
        {
            NGuildWarState.Ready => (war.ready_dt, "Guild_War_StartSoon"),
            NGuildWarState.War => (war.war_dt, "Guild_War_EndSoon"),
            NGuildWarState.Rest => (war.rest_dt, null),
            _ => (DateTime.MinValue, null),
        };
        if (end == DateTime.MinValue)
            return "";
        var left = end - NSession.TimeNow;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        return soon is not null && left < TimeSpan.FromMinutes(1)
            ? NUtil.Localize(soon)
            : $"{NUtil.Localize("Fomat_PeriodTime_Colon")} {NUtil.GetTimeString(left)}";
    }
}
