/*
 * Names event rewards, score boards and bonus kinds.
 */
namespace Quilbrook.Net;

public enum NRollingReward
{
    Seven,
    Goldbar,
    Box,
    Ruby,
    Wall,
    Nothing,
}

/// <summary>
/// Grades rise with their value, so C compares below SS.
/// </summary>
public enum NScoreBoardGrade
{
    None,
    C,
    B,
    A,
    S,
    SS,
}

public enum NScoreBoardType
{
    /// <summary>
    /// The boards use single bits.
    /// </summary>
    None = 0,
    Pvp = 1,
    DeathTemple = 2,
    ArenaUser = 4,
    ArenaGuild = 8,
    GuildWar = 16,
}

public enum IngameMultiBonusType
{
    AdventureCardExp = 1,
    AdventureItemDrop = 2,
    AdventureGoldDrop = 3,
    PvpHonor = 4,
    DailyDungeonReward = 5,
}
