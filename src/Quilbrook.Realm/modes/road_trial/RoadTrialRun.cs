using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.RoadTrialDefine;

namespace Quilbrook.Realm;

/// <summary>The account's run of the road trial in one season: the gates cleared, the opponents met, and the one reset.</summary>
public sealed class RoadTrialRun : PlayerState
{
    /// <summary>An opponent matched at a gate, with the share of life and mana that each of its heroes has left.</summary>
    public sealed class Opponent
    {
        public ulong Seq;
        public Dictionary<ulong, Wear> Heroes = [];
    }

    public sealed class Wear
    {
        public byte Hp = FullRate;
        public byte Mp = FullRate;
    }

    public const byte FullRate = 100;

    public ulong Season;
    public ushort Cleared;
    public byte State;
    public byte Resets;
    public bool IsReward;
    public List<ushort> Difficulty = [];
    public Dictionary<int, Opponent> Opponents = [];

    /// <summary>The day on which the heroes last came back to full strength.</summary>
    public DateTime RestedOn;

    public int NextGate => Cleared + 1;

    /// <summary>The run of the running season; a new season starts a fresh one, and each day the heroes are rested.</summary>
    public static RoadTrialRun Of(Player player, ulong season)
    {
        var run = player.State<RoadTrialRun>();
        if (run.Season != season)
        {
            (run.Season, run.Cleared, run.State, run.Resets, run.IsReward) = (season, 0, 0, 0, false);
            (run.Difficulty, run.Opponents) = ([], []);
        }
        if (run.RestedOn != player.Now.Date)
        {
            run.RestedOn = player.Now.Date;
            Rest(player);
        }
        return run;
    }

    /// <summary>Brings every hero of the account back to full life and mana.</summary>
    public static void Rest(Player player) =>
        player.Heroes.All.ForEach(hero => (hero.road_trial_hp_rate, hero.road_trial_mp_rate) = (FullRate, FullRate));

    /// <summary>Starts the run again from the first gate.</summary>
    public void Reset(Player player)
    {
        (Cleared, State, IsReward, Opponents) = (0, 0, false, []);
        Resets++;
        Rest(player);
    }

    /// <summary>Leaves a hero with these shares of its life and mana for the rest of the day.</summary>
    public void Wound(NetCardInfo hero, byte hp, byte mp) =>
        (hero.road_trial_hp_rate, hero.road_trial_mp_rate, hero.road_trial_enter_day) = (hp, mp, (ushort)RestedOn.DayOfYear);

    public NetRoadTrialInfo Describe() =>
        new()
        {
            isReward = IsReward,
            roadTrialEnterDate = RestedOn,
            stageClearIndex = Cleared,
            roadTrialState = State,
            initCount = Resets,
            difficulty = [.. Difficulty],
        };

    /// <summary>The stage of a gate, from 1.</summary>
    public static int StageOf(int gate) => START_STAGE_INDEX + gate - 1;
}
