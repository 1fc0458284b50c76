using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The claims of the event pages that trade points, bonuses or materials for a reward; each gives the reward row.</summary>
public static class EventClaims
{
    private const int BonusRows = 4;
    private const int MeritRows = 3;

    /// <summary>Bonus row r (step r + 1) is claimable while UserData(3+r) holds one; taking it counts in UserData(7+r).</summary>
    public static int ProductBonus(NetEventInfo definition, NetEventInfo own, int step)
    {
        Require(step is >= 1 and <= BonusRows, ERROR_EVENT_STEP);
        var row = step - 1;
        Require(own.UserData(3 + row) >= 1, ERROR_EVENT_CLEAR_CHECK_FAIL);
        var reward = definition.Data(2 + row);
        Require(reward > 0, ERROR_EVENT_REWARD_ZERO);
        own.SetUserData(3 + row, own.UserData(3 + row) - 1);
        own.SetUserData(7 + row, own.UserData(7 + row) + 1);
        return reward;
    }

    /// <summary>
    /// The merit exchange names its row by the reward: row r costs Data(6+3r) points for reward Data(7+3r), at most Data(8+3r)
    /// times when that is set, counted in UserData(2+r); the points are UserData1.
    /// </summary>
    public static int SpecialMerit(NetEventInfo definition, NetEventInfo own, int reward)
    {
        var row = Enumerable
            .Range(0, MeritRows)
            .FirstOrDefault(r => reward > 0 && definition.Data(7 + 3 * r) == reward && definition.Data(6 + 3 * r) > 0, -1);
        Require(row >= 0, ERROR_EVENT_STEP);
        var (points, limit, used) = (definition.Data(6 + 3 * row), definition.Data(8 + 3 * row), own.UserData(2 + row));
        Require(limit < 1 || used < limit, ERROR_EVENT_PURCHASE_OVER_COUNT);
        Require(own.UserData1 >= points, ERROR_EVENT_CLEAR_CHECK_FAIL);
        own.UserData1 -= points;
        own.SetUserData(2 + row, used + 1);
        return reward;
    }

    /// <summary>
    /// The advent stages trade Data4 of their material, item Data3, from the player's own stacks that the claim names, for the
    /// hero whose row is the event's number, which goes by post.
    /// </summary>
    public static int AdventStage(Player player, NetEventInfo definition, List<NetUseMaterial>? materials)
    {
        Require(definition.Data4 > 0 && Tables.FindCardData((int)definition.eventNum) is not null, ERROR_EVENT_REWARD_ZERO);
        player.Items.Spend(materials, definition.Data4, item => item.m_ItemIndex == definition.Data3);
        player
            .State<Mailbox>()
            .Add(
                new()
                {
                    Prize = Prize.Hero((int)definition.eventNum),
                    Type = NPostType.Event,
                    Arg1 = (ulong)NEventType.AdventStage,
                }
            );
        return 0;
    }
}
