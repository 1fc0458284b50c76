using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The wheel's odds by level, its level rewards, and the claim of the level reached.</summary>
public static class RouletteRules
{
    public const int Promoted = 1;
    public const int Nothing = 2;
    public const int OtherElement = 3;

    /// <summary>The odds in percent of a promotion and of another element at a level; none above level 3.</summary>
    public static (int Promote, int Other) Odds(NetEventInfo definition, int level) =>
        level switch
        {
            0 or 1 => (definition.Data3, definition.Data4),
            2 => (definition.Data5, definition.Data7),
            3 => (definition.Data8, definition.Data10),
            _ => (0, 0),
        };

    /// <summary>The rewards of the levels, Data11 to Data14, leaving out those that are not set.</summary>
    public static List<int> Levels(NetEventInfo definition) =>
        [.. Enumerable.Range(11, 4).Select(definition.Data).Where(id => id > 0 && Tables.FindRewardData(id) is not null)];

    /// <summary>Claims the reward of the level reached, naming the spin's token; the level and the result go back to nothing.</summary>
    public static int Claim(NetEventInfo definition, NetEventInfo own, int token)
    {
        Require(own.UserData2 >= 1, ERROR_EVENT_STEP);
        Require(token == own.UserData4, ERROR_EVENT_CLEAR_CHECK_FAIL);
        var reward = Levels(definition).ElementAtOrDefault(own.UserData2 - 1);
        Require(reward > 0, ERROR_EVENT_REWARD_ZERO);
        (own.UserData2, own.UserData3, own.UserData4) = (0, 0, 0);
        return reward;
    }
}
