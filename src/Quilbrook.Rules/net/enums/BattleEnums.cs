/*
 * Names the states, results and troop kinds of battles; members without explicit numbers count up
 * from 0, so inserting one shifts those after it.
 */
namespace Quilbrook.Net;

public enum ArenaCalculateStep : byte
{
    None,
    PreGame_Calc,
    MainGame_1_Day_Calc,
    MainGame_2_Day_Calc,
    MainGame_3_Day_Calc,
    MainGame_4_Day_Calc,
    Winner_Calc,
}

public enum ArenaGameState : byte
{
    None,
    PreGame,
    PreGame_Calc,
    MainGame_1_Day,
    MainGame_2_Day,
    MainGame_3_Day,
    MainGame_4_Day,
    /// <summary>
    /// Numeric order is not day order: day 1 is 3 but its calculation is 7, after day 4 at 6.
    /// </summary>
    MainGame_1_Day_Calc,
    MainGame_2_Day_Calc,
    MainGame_3_Day_Calc,
    EndGameAndCalc,
    SeasonFinish,
}

public enum NDopingGrade
{
    None,
    Doping_1,
    Doping_2,
    Doping_3,
}

public enum NGameResult
{
    NONE,
    CLEAR,
    FAIL,
    EXIT,
    WIN,
    LOSE,
    DRAW,
}

public enum NInvadeType
{
    Normal,
    Revenge,
}

public enum NPvpManualState
{
    None,
    Matching,
    Matched,
    Accepted,
    Play,
    WaitForPlay,
    ReTry,
}

public enum NTroopsNo
{
    TroopsNo_None,
    TroopsNo_1,
    TroopsNo_2,
    TroopsNo_3,
    TroopsNo_4,
    TroopsNo_Max,
}

public enum RaidProgress
{
    Ready,
    Progress,
    End,
}

public enum TroopType
{
    None,
    Troop_Base,
    Troop_Pvp,
    Troop_Invade,
    Troop_Raid,
    Troop_DeathTemple,
    Troop_RoadTrial,
    Troop_GuildWar,
    Troop_Tower,
    Troop_Dragon,
    Troop_Arena,
    Troop_Story,
    Troop_Babel,
    Troop_PvpManual,
    Troop_Max,
    /// <summary>
    /// Lies after Troop_Max (15 against 14), so a loop that stops at Troop_Max does not reach it.
    /// </summary>
    Troop_GuildGate,
}
