/*
 * Keeps the battle's play time and ends the fight when the mode's time is up. UpdateTime moves
 * m_fPlayTime by the frame's delta, shows it on the Hud and compares whole seconds with
 * TimeLimitOf, or with zero in an invasion. TimeIsUp then picks the losing side and forces its
 * end.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

public partial class NGameManager
{
    /// <summary>Seconds fought so far; in an invasion, the seconds left.</summary>
    public float m_fPlayTime { get; set; }

    /// <summary>Only the fight itself counts: no pause, ultimate, order or tutorial.</summary>
    public bool IsClockRunning =>
        m_GameState == NGameState.NGameState_BattleBegin
        && NGamePauseDlg.sm_Instance is null
        && !OnSurvivalBreak
        && !IsUltimatePlaying()
        && !IsTacticalScreenOpen
        && !BattleStatus.IsTutorialPlaying;

    internal static bool IsTacticalScreenOpen => NTacticalSystemGui.sm_Instance?.IsOpenTacticalSystem() == true;

    /// <summary>
    /// In an invasion this is the time left, not the time fought.
    /// </summary>
    public TimeSpan GetPlayTime() => TimeSpan.FromSeconds(m_fPlayTime);

    /// <summary>Advances the play clock and enforces the mode's time limit.</summary>
    public virtual void UpdateTime()
    {
        if (m_GameState > NGameState.NGameState_GameClearWait)
            return;

        var mode = GetGameMode();
        // The invasion's countdown does not ask IsClockRunning, so a pause dialog alone does not
        // hold it; it stops at 0.
        if (mode == NGameMode.Invade)
            m_fPlayTime = Math.Max(m_fPlayTime - Clock.Delta, 0);
        else if (IsClockRunning)
            m_fPlayTime += Clock.Delta;
        else
            return;

        Hud?.SetTime(m_fPlayTime);
        var seconds = (int)m_fPlayTime;
        // The cast drops fractions: an invasion with 0.9 seconds left already reads 0 and ends. A
        // mode without a limit yields null, and a comparison with null is false, so it never times
        // out.
        if (mode == NGameMode.Invade ? seconds <= 0 : seconds >= TimeLimitOf(mode))
            TimeIsUp(mode);
    }

    private static double? TimeLimitOf(NGameMode mode) =>
        mode switch
        {
            NGameMode.Adventure or NGameMode.Event_AdvCollect => NConstantsCS.AdventureDefine.NADVENTURE_LIMIT_TIME,
            NGameMode.DeathTemple => NConstantsCS.Survival.DEATH_TEMPLE_LIMIT_TIME,
            NGameMode.Babel => NConstantsCS.BabelDefine.BABEL_GAME_LIMIT_TIME,
            NGameMode.GuildWar => NConstantsCS.GuildWarDefine.GUILD_WAR_LIMIT_TIME,
            NGameMode.Arena => NConstantsCS.Arena.ARENA_GAME_LIMIT_TIME,
            { IsRaid: true } => NConstantsCS.Raid.RAID_GAME_LIMIT_TIME,
            { IsDuel: true } => NConstantsCS.Pvp.PVP_GAME_LIMIT_TIME,
            _ => null,
        };

    private static void TimeIsUp(NGameMode mode)
    {
        // Only duels and the arena compare health, and a tie goes to the player: 500 against 500
        // makes the enemy lose. In other modes the player's deck loses.
        var heroesAreAhead = (mode.IsDuel || mode == NGameMode.Arena) && (Deck?.GetTotalHp() ?? 0) >= (Enemy?.GetTotalHp() ?? 0);
        NCardManager? loser = heroesAreAhead ? Enemy : Deck;
        // UpdateTime can call this again on later frames past the limit; a loser no longer enabled
        // is left alone, and the message is skipped too.
        if (loser is not { m_ProcEnable: true })
            return;

        if (mode == NGameMode.Invade)
            loser.ForceGameEnd();
        else
            loser.ForcePrepairNextWave();
        if (mode is NGameMode.Adventure or NGameMode.Event_AdvCollect or NGameMode.DeathTemple or NGameMode.Babel)
            NOkMessageBox.Notify("Message_InGame_Over_LimitTime");
    }

    /// <summary>Whether the death temple's break between waves is open.</summary>
    internal static partial bool OnSurvivalBreak { get; }
}
