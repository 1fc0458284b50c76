using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Orders about the account's road trial.</summary>
public static class RoadTrialOrders
{
    /// <summary>Counts the first so many gates of the running run as cleared; the next gate waits for an opponent.</summary>
    public static void SetTrial(Player player, int gates)
    {
        var run = RoadTrialRun.Of(player, LeagueSeason.Current(player.Transaction).Id);
        (run.Cleared, run.State) = ((ushort)Math.Clamp(gates, 0, NConstantsCS.RoadTrialDefine.MAX_STAGE_INDEX), 0);
    }

    /// <summary>The hero in this slot of the trial's deck falls: it has no life or mana left until it is rested.</summary>
    public static void WoundTrial(Player player, int slot)
    {
        var run = RoadTrialRun.Of(player, LeagueSeason.Current(player.Transaction).Id);
        var hero = Require(
            player
                .Decks.Members(TroopType.Troop_RoadTrial, NTroopsNo.TroopsNo_1)
                .Find(hero => hero.GetDeckSlotPos(TroopType.Troop_RoadTrial, NTroopsNo.TroopsNo_1) == slot),
            NO_DATA
        );
        run.Wound(hero, 0, 0);
    }
}
