/*
 * Numbers the modes from None = 0 in order of declaration, so one inserted before Max = 23 shifts
 * those after it.
 */
namespace Quilbrook.Data;

/// <summary>The battle mode of a stage.</summary>
public enum NGameMode
{
    None,
    Adventure,
    CrystalDungeon,
    Invade,
    Infinity,
    Dragon,
    GuildWar,
    DeathTemple,
    Challenge,
    Quest,
    GameView,
    DailyDungeon,
    Event,
    Raid,
    PvPFriend,
    Story,
    RoadTrial,
    Arena,
    Babel,
    Event_AdvCollect,
    Event_Raid,
    PatchGame,
    PvPManual,
    Max,
}
