using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>A row of the battle log: an invasion made or suffered.</summary>
public sealed class NInvadeBattleLogInfo
{
    /// <summary>1: the player attacked; otherwise the player defended.</summary>
    public byte attack;
    public byte success;

    /// <summary>Stars won, 0 to 3; three count as a success.</summary>
    public byte clear_step;
    public string battle_id = "";
    public DateTime battle_time;
    public string enemy_nick_name = "";
    public uint enemy_user_exp;
    public int get_point;
    public int get_gold;
    public byte revenge_state;
}

/// <summary>An opponent as another record describes it. No call of the invasion carries it.</summary>
public sealed class NInvadeInfoInstNet
{
    public ulong user_seq;
    public string user_id = "";
    public string nick_name = "";
    public uint user_exp;
    public string guild_name = "";
    public string guild_iconname = "";
    public uint guild_exp;
    public uint guild_castle_exp;
    public NInvadeLeagueEx belonging_league;
    public NInvadeLeague rank;
    public string ago_time = "";
    public string iswin = "";
    public uint gold;
    public string deck_camp_list = "";
    public List<NetCardInfo> deck_list = [];
    public List<NetItemInfo> item_list = [];
}

public enum NInvadeLeague
{
    NInvadeLeague_None = 0,
    NInvadeLeague_Bronz = 1,
    NInvadeLeague_Silver = 2,
    NInvadeLeague_Gold = 3,
    NInvadeLeague_Platinum = 4,
    NInvadeLeague_Master = 5,
    NInvadeLeague_Diamond = 6,
    NInvadeLeague_Champion = 7,
    NInvadeLeague_Legend = 8,
    NInvadeLeague_BlackList = 10,
}

/// <summary>Tens for the league, units for the step.</summary>
public enum NInvadeLeagueEx
{
    None = 0,
    BlackLeague = 1,
    Bronz_3 = 11,
    Bronz_2 = 12,
    Bronz_1 = 13,
    Silver_3 = 21,
    Silver_2 = 22,
    Silver_1 = 23,
    Gold_3 = 31,
    Gold_2 = 32,
    Gold_1 = 33,
    Platinum_3 = 41,
    Platinum_2 = 42,
    Platinum_1 = 43,
    Diamond_3 = 51,
    Diamond_2 = 52,
    Diamond_1 = 53,
    Master_1 = 61,
    Master_2 = 62,
    Master_3 = 63,
    Champion_1 = 71,
    Champion_2 = 72,
    Champion_3 = 73,
    Legend = 81,
}

public enum NInvadeLeagueGroup
{
    NInvadeLeague_None = 0,
    NInvadeLeague_Bronz = 1,
    NInvadeLeague_Silver = 2,
    NInvadeLeague_Gold = 3,
    NInvadeLeague_Platinum = 4,
    NInvadeLeague_Master = 5,
    NInvadeLeague_Diamond = 6,
    NInvadeLeague_Champion = 7,
    NInvadeLeague_Legend = 8,
    NInvadeLeague_BlackList = 10,
}

public enum NInvadeLeagueStep
{
    NLeagueStep_None,
    NLeagueStep_1,
    NLeagueStep_2,
    NLeagueStep_3,
}

public enum InvadeWinLose
{
    Win = 1,
    Lose = 2,
}
