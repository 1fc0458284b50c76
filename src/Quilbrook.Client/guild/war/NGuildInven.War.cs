using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildWarDefine;

namespace Quilbrook.Guild;

// The war of the player's guild as the server runs it: its state, which lives in the own guild's record, the daily window
// in which matching is open, the state that the chat server pushes, and the wait for a finished war's result.
public partial class NGuildInven
{
    /// <summary>The damage of the player's last war battle, the player's whole contribution and the gold that it earned.</summary>
    public uint m_GetWar_Contributiveness;
    public uint m_TotalWar_contributiveness;
    public uint m_LastGetGold;

    public DateTime WarEnableStart { get; set; } = DateTime.MinValue;
    public DateTime WarEnableEnd { get; set; } = DateTime.MinValue;

    public NGuildWarState WarState
    {
        get => MyGuildInst?.War_State ?? NGuildWarState.None;
        set => MyGuildInst?.War_State = value;
    }

    /// <summary>The state that the store last reacted to; none since the guild was taken up.</summary>
    public NGuildWarState? m_ReactedWarState;

    public NGuildWarState LastWarState
    {
        get => m_LastWarState;
        set => m_LastWarState = value;
    }

    public NGuildWarInstance? GuildWarInst => m_GuildWarInst;

    public ulong EnemyGuildSeq
    {
        get => m_GuildWarInst?.m_NetGuildWarInfo.enemy_guild_seq ?? 0;
        set => m_GuildWarInst?.m_NetGuildWarInfo.enemy_guild_seq = value;
    }

    public void SetGuildWarInfo(NetGuildWarInfo? info)
    {
        if (info is null)
            return;
        if (m_GuildWarInst is { } war)
            war.UpdateNetGuildInfo(info);
        else
            m_GuildWarInst = new NGuildWarInstance(info);
    }

    /// <summary>The wars that a guild may have in a day: more at the weekend.</summary>
    public static uint GuildWarMaxCount =>
        NSession.TimeNow.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday ? GUILD_WAR_LIMIT_COUNT_2 : GUILD_WAR_LIMIT_COUNT;

    private bool HasWarWindow => WarEnableStart != DateTime.MinValue && WarEnableEnd != DateTime.MinValue;

    /// <summary>Whether matching is open now; both ends of the window count.</summary>
    public bool IsGuildEnableTime => HasWarWindow && NSession.TimeNow >= WarEnableStart && NSession.TimeNow <= WarEnableEnd;

    /// <summary>The time to the window's end while it is open, else to its start, as hours, minutes and seconds.</summary>
    public string GetGuildEnableTimeString()
    {
        if (!HasWarWindow)
            return "";
        var now = NSession.TimeNow;
        var left = (IsGuildEnableTime ? WarEnableEnd : WarEnableStart) - now;
        // Once the window has passed and the castle has not moved it on, nothing is left to count down.
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        return $"{Two(left.Hours)}:{Two(left.Minutes)}:{Two(left.Seconds)}";
    }

    /// <summary>Sets the window from the castle's daily war time: today's, unless today's has ended.</summary>
    public void SetWarWindow(DateTime now, byte startHour, byte startMinute, byte endHour, byte endMinute)
    {
        var day = now.Hour > endHour || (now.Hour == endHour && now.Minute >= endMinute) ? now.Date.AddDays(1) : now.Date;
        WarEnableStart = day.AddHours(startHour).AddMinutes(startMinute);
        WarEnableEnd = day.AddHours(endHour).AddMinutes(endMinute);
    }

    private static string Two(int value) => value < 10 ? $"0{value}" : NEncoder.Int32ToStr(value);

    /// <summary>
    /// What a new state of the own guild's war sets off. In the guild scene the castles are read again and the dialogs that
    /// no longer apply close; the start of the fighting is announced wherever the player is.
    /// </summary>
    internal void ReactToWarState(NGuildWarState previous, NGuildWarState state, bool inGuildScene)
    {
        // A guild's record may have brought the new state before, and quietly: the reaction is owed to the last state reacted to.
        if (previous == state && m_ReactedWarState is { } reacted)
            previous = reacted;
        m_ReactedWarState = state;
        if (previous == state)
            return;
        var screens = IGuildWarTargets.Now;
        switch (state)
        {
            case NGuildWarState.War:
                if (inGuildScene)
                {
                    RefreshCastles(enemy: true);
                    screens.Gates?.OnClick_Close();
                }
                screens.Notice("Guild_War_StartMessage");
                break;
            case NGuildWarState.Ready when inGuildScene:
                RefreshCastles(enemy: true);
                screens.Matching?.OnClick_Close();
                screens.Gates?.ClearGuildTroopIn();
                screens.Notify("Guild_War_ReadyMessage");
                break;
            case NGuildWarState.None when inGuildScene:
                RefreshCastles(enemy: false);
                screens.Attack?.OnClick_Close();
                break;
        }
        if (inGuildScene && previous == NGuildWarState.War && IsWarOver(state))
        {
            // The war's reward waits from its end on: the rewards are read again with the next frame's refresh.
            m_Dirty_GuildRewardInfo = true;
            Request_GuildWarResult(true);
        }
    }

    /// <summary>
    /// The fighting's end decides the war, and the rest that follows it may pass unseen as well as seen: the result is there
    /// from the first state after the fighting, rest or none.
    /// </summary>
    public static bool IsWarOver(NGuildWarState state) => state is NGuildWarState.Rest or NGuildWarState.None;

    private void RefreshCastles(bool enemy)
    {
        RefreshCastleInfo(true);
        if (enemy)
            RefreshEnemyCastleInfo(true);
    }

    /// <summary>Asks for the last war's result, unless a battle runs or a request for it is still out.</summary>
    public void Request_GuildWarResult(bool CheckEndOfWar)
    {
        if (NGameManager.sm_GameManager is not null)
            return;
        NPanelGuildWarResultlDlg.EndOfTheGuildWar = CheckEndOfWar;
        if (!m_Dirty_WarResultWait || !HasSession)
            return;
        m_Dirty_WarResultWait = false;
        NSession.Request(session => session.Process_GuildWarResult(CheckEndOfWar));
    }

    /// <summary>
    /// The damage that a finished war battle did to the gate: a share of the factor for the defenders killed, at most five
    /// of them counting, and the bonus when all that count fell.
    /// </summary>
    public static int GetTotalGateDamage()
    {
        if (NEnemyManager.sm_Instance is not { } enemy)
            return 0;
        var units = enemy.m_PlayerList.Count(record => record.m_Player.Live is { m_LifeTime: <= 0 });
        return GetTotalGateDamage(units, enemy.DeckPlayerKill);
    }

    public static int GetTotalGateDamage(int units, int kills)
    {
        var capped = Math.Min(units, 5);
        var bonus = capped > kills ? 0 : GUILD_WAR_GATE_DAMAGE_BONUS;
        var fallen = Math.Min(kills, capped);
        var share = units >= 1 && fallen >= 1 ? (int)((float)fallen / capped * GUILD_WAR_GATE_DAMAGE_FACTOR) : 0;
        return Maths.Clamp(bonus + share, GUILD_WAR_GATE_DAMAGE_MIN, GUILD_WAR_GATE_DAMAGE_FACTOR + GUILD_WAR_GATE_DAMAGE_BONUS);
    }
}
