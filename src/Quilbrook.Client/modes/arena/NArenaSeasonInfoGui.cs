using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Net.ArenaGameState;

namespace Quilbrook.Modes;

/// <summary>The arena's season: its phase, the time left of the phase and of the season, and the guild's and the player's standing.</summary>
public partial class NArenaSeasonInfoGui : Component
{
    /// <summary>Minutes of one main-game day.</summary>
    public const double DAY_TOTAL_MIN = 1440.0;

    public Label? m_lbGuildProgress;
    public required ProgressBar m_GuildPBEnd;
    public Label? m_lbGuildTime;
    public required Label m_lbProgress;
    public required ProgressBar m_PBEnd;
    public Label? m_lbTime;
    public Node? m_NoneGuild;
    public Node? m_ExistGuild;
    public Widget? m_Table;
    public Label? m_lbGuildName;
    public Label? m_lbGuildRank;
    public Label? m_lbGuildPoint;
    public Label? m_lbIndividualRank;
    public Label? m_lbIndividualPoint;
    public Node? m_NewReward;
    public Label? m_lbNickName;

    private static NArenaInven.NArenaInfo? Season => NArenaInven.sm_Instance?.m_ArenaInfo;

    protected override void OnStart() => UpdateGui();

    protected override void OnFrame() => UpdateTime();

    public void UpdateGui()
    {
        var (hasGuild, guildKnown, guildName) = DrawOwnGuild();
        var season = Season;
        var state = season?.GameState ?? None;

        m_NoneGuild?.Active = !hasGuild;
        m_ExistGuild?.Active = hasGuild;
        m_lbGuildName?.Text = guildName;
        m_Table?.Reposition();

        m_lbGuildProgress?.Text =
            season is { entry_guild_max_count: not 0 } && EntryDay(state) is { } day
                ? NUtil.Localize("Arena_MaxEntryGuildCount", season.entry_guild_max_count, day)
                : "";
        m_lbProgress.Text = season is null ? "" : PhaseText(state, season.entry_guild_count);

        m_lbGuildRank?.Text = guildKnown ? Rank(season?.guild_rank) : "-";
        m_lbGuildPoint?.Text = guildKnown ? Number(season?.guild_point) : "-";
        m_lbIndividualRank?.Text = season is null ? "-" : Rank(season.my_rank);
        m_lbIndividualPoint?.Text = season is null ? "-" : Number(season.my_point);
        m_NewReward?.Active = season?.ExistReward == true;
        m_lbNickName?.Text = NUserInstance.sm_Instance is { } user ? $"{user.m_NickName}({NConfigManager.LastSessionKey})" : "";
    }

    /// <summary>
    /// Draws the player's guild's mark; tells whether the player is in a guild, whether its record is here, and its name.
    /// </summary>
    private partial (bool HasGuild, bool Known, string Name) DrawOwnGuild();

    /// <summary>The phase in words: which day runs or is counted, and how many guilds are still in.</summary>
    public static string PhaseText(ArenaGameState state, int guildsLeft) =>
        state switch
        {
            PreGame => NUtil.Localize("Arena_PreGame"),
            PreGame_Calc => NUtil.Localize("Arena_PreGameCalc"),
            >= MainGame_1_Day and <= MainGame_4_Day =>
                $"{NUtil.Localize("Arena_MainGame", (int)state - 2)} {NUtil.Localize("Arena_RemaindGuild", guildsLeft)}",
            >= MainGame_1_Day_Calc and <= MainGame_3_Day_Calc => NUtil.Localize("Arena_MainGameCalc", (int)state - 6),
            EndGameAndCalc => NUtil.Localize("Arena_SeasonCalc"),
            SeasonFinish => NUtil.Localize("Arena_SeasonFinish"),
            _ => "",
        };

    /// <summary>The main-game day that the guilds' entry counts towards: the preliminaries count towards the first.</summary>
    public static int? EntryDay(ArenaGameState state) =>
        state switch
        {
            PreGame or PreGame_Calc => 1,
            >= MainGame_1_Day and <= MainGame_3_Day => (int)state - 1,
            >= MainGame_1_Day_Calc and <= MainGame_3_Day_Calc => (int)state - 5,
            _ => null,
        };

    /// <summary>Both bars count down: the phase's to its count, or to its end while it is counted, and the season's to its end.</summary>
    public void UpdateTime()
    {
        if (Season is not { IsSeason: true } season)
        {
            Show(m_PBEnd, false);
            Show(m_GuildPBEnd, false);
            return;
        }
        var now = NSession.TimeNow;
        var phase = PhaseBar(season);
        if (phase is var (total, target))
        {
            var left = target > now ? target - now : TimeSpan.MinValue;
            m_GuildPBEnd.Value = Share(left, total);
            m_lbGuildTime?.Text = Remaining(left);
        }
        var seasonLeft = season.end_datetime > now ? season.end_datetime - now : TimeSpan.MinValue;
        m_PBEnd.Value = Share(seasonLeft, (season.end_datetime - season.start_datetime).TotalMinutes);
        m_lbTime?.Text = Remaining(seasonLeft);
        Show(m_PBEnd, true);
        Show(m_GuildPBEnd, phase is not null);
    }

    /// <summary>The phase bar's length in minutes and the time it counts down to, by the server's own phase.</summary>
    public static (double Total, DateTime Target)? PhaseBar(NArenaInven.NArenaInfo season) =>
        season.game_state switch
        {
            >= MainGame_1_Day and <= MainGame_4_Day => (DAY_TOTAL_MIN, season.calculate_start_datetime),
            PreGame_Calc or (>= MainGame_1_Day_Calc and <= MainGame_3_Day_Calc) => (
                (season.calculate_end_datetime - season.calculate_start_datetime).TotalMinutes,
                season.calculate_end_datetime
            ),
            PreGame => ((season.start_main_game_datetime - season.start_datetime).TotalMinutes, season.calculate_start_datetime),
            _ => null,
        };

    private static float Share(TimeSpan left, double totalMinutes) =>
        left > TimeSpan.Zero && totalMinutes > 0 ? (float)(left.TotalMinutes / totalMinutes) : 0;

    private static string Remaining(TimeSpan left) =>
        left > TimeSpan.Zero ? NUtil.Localize("Format_Remaind", NEncoder.TimeToString(left)) : "";

    private static string Number(ulong? value) => value?.ToString(Invariant.Culture) ?? "";

    /// <summary>A rank, or a dash for one not yet won: the server gives 0 to whoever has not fought.</summary>
    private static string Rank(ulong? rank) => rank == 0 ? "-" : Number(rank);

    private static void Show(Widget bar, bool shown)
    {
        if (bar.Node.Active != shown)
            bar.Node.Active = shown;
    }
}
