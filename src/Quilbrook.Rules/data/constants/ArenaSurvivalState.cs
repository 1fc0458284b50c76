namespace Quilbrook.Data;

/// <summary>How far a guild got in the arena season.</summary>
public enum ArenaSurvivalState : byte
{
    None,
    PreGame,
    MainGame_1_Day,
    MainGame_2_Day,
    MainGame_3_Day,
    MainGame_4_Day,
    Winner,
}
