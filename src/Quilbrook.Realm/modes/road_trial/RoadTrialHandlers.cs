using Quilbrook.Data;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.RoadTrialDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>
/// The road trial: ten gates, each guarded by the league deck of another player, fought with one deck whose wounds carry
/// over from gate to gate. It runs in the league's seasons, against the league's company, and is closed while a season
/// is settled.
/// </summary>
public static class RoadTrialHandlers
{
    public static RoadTrialInfo.Response Info(Player player, RoadTrialInfo.Request request)
    {
        var season = LeagueSeason.Current(player.Transaction);
        return new()
        {
            roadTrialInfo = RoadTrialRun.Of(player, season.Id).Describe(),
            SeasonId = season.Id,
            StartDT = season.Start,
            EndDT = season.End,
            CalculateEndDT = season.CalculateEnd,
        };
    }

    /// <summary>Finds an opponent for the next gate, another one each time it is asked, and keeps it until the gate is won.</summary>
    public static RoadTrialMatchInfo.Response Match(Player player, RoadTrialMatchInfo.Request request)
    {
        var (season, run) = RunningRun(player);
        Require(run.Cleared < MAX_STAGE_INDEX, ERROR_ROAD_TRIAL_MAX_STAGE);
        Require(request.stageIndex == run.NextGate, ERROR_ROAD_TRIAL_INFO_DATA);
        var held = run.Opponents.GetValueOrDefault(run.NextGate)?.Seq;
        var rival = Draw(player, run.NextGate, held);
        run.Opponents[run.NextGate] = new() { Seq = rival.Seq };
        run.State = 1;
        return Describe<RoadTrialMatchInfo.Response>(rival, run.Opponents[run.NextGate], season);
    }

    /// <summary>Shows the opponent of any gate: the one met there, or for a gate ahead the kind that waits there.</summary>
    public static RoadTrialStageInfo.Response Look(Player player, RoadTrialStageInfo.Request request)
    {
        var (season, run) = RunningRun(player);
        Require(request.stageIndex is >= 1 and <= MAX_STAGE_INDEX, ERROR_ROAD_TRIAL_INFO_DATA);
        var met = run.Opponents.GetValueOrDefault(request.stageIndex);
        var rival = met is null ? null : player.Transaction.FindPlayer(met.Seq);
        if (rival is null)
        {
            var (near, band) = Near(player, request.stageIndex);
            rival = near[band];
        }
        return Describe<RoadTrialStageInfo.Response>(rival, met ?? new() { Seq = rival.Seq }, season);
    }

    /// <summary>Opens the next gate's battle against its matched opponent, for the gate's crystals and those of a boost.</summary>
    [StartsBattle]
    public static RoadTrialStartGame.Response Start(Player player, RoadTrialStartGame.Request request)
    {
        var (_, run) = RunningRun(player);
        Require(!run.IsReward, ERROR_ROAD_TRIAL_IS_REWARD);
        Require(run.Cleared < MAX_STAGE_INDEX, ERROR_ROAD_TRIAL_MAX_STAGE);
        Require(
            request.stageIndex == run.NextGate && run.State == 1 && run.Opponents.ContainsKey(run.NextGate),
            ERROR_ROAD_TRIAL_INFO_DATA
        );
        Require(Fighting(player).Exists(hero => hero.road_trial_hp_rate > 0), ERROR_STAGE_CLEAR_LIVE_CARD);
        var stage = StageBattles.Find((uint)RoadTrialRun.StageOf(run.NextGate), NGameMode.RoadTrial);
        var key = StageBattles.Open(player, stage, (int)NTroopsNo.TroopsNo_1);
        player.Wallet.Pay(WealthType.Crystal, BoostPrice(player, request.doping));
        return new() { game_key = key, po_crystal = player.Wallet[WealthType.Crystal] };
    }

    /// <summary>
    /// Ends a gate's battle once: the life and mana that both sides report are kept, and a win opens the next gate with
    /// the stage's rewards. Only heroes of the two decks may be named, with shares of at most 100; a leave reports none.
    /// </summary>
    public static RoadTrialClearGame.Response Clear(Player player, RoadTrialClearGame.Request request)
    {
        var report = request.gameResult;
        Require(report.result is NGameResult.CLEAR or NGameResult.FAIL or NGameResult.EXIT, PacketError);
        player.Battles.Reported = report.result;
        return player.Battles.Finish(report.gameKey, [NGameMode.RoadTrial], attempt => Settle(player, request, attempt));
    }

    /// <summary>The one reset of a run, for rubies: back to the first gate with every hero rested.</summary>
    public static RoadTrialInit.Response Init(Player player, RoadTrialInit.Request request)
    {
        var (_, run) = RunningRun(player);
        Require(run.Resets < MAX_INIT_COUNT + MAX_INIT_RUBY_COUNT, ERROR_ROAD_TRIAL_INIT_OVER);
        player.Wallet.Pay(WealthType.Ruby, INIT_RUBY_NUM);
        run.Reset(player);
        return new() { userRuby = player.Wallet[WealthType.Ruby], roadTrialInfo = run.Describe() };
    }

    private static RoadTrialClearGame.Response Settle(Player player, RoadTrialClearGame.Request request, Attempt attempt)
    {
        var run = RoadTrialRun.Of(player, LeagueSeason.Current(player.Transaction).Id);
        var gate = attempt.StageIndex - START_STAGE_INDEX + 1;
        if (request.gameResult.result == NGameResult.EXIT || gate != run.NextGate)
            return new() { roadTrialInfo = run.Describe() };

        var opponent = run.Opponents.GetValueOrDefault(gate) ?? new();
        var rival = player.Transaction.FindPlayer(opponent.Seq);
        var ownSeqs = Fighting(player).Select(hero => hero.card_seq).ToHashSet();
        var rivalSeqs = rival is null ? [] : RivalDeck(rival).Select(hero => hero.card_seq).ToHashSet();
        RequireStates(request.cardStateList, ownSeqs);
        RequireStates(request.matchCardStateList, rivalSeqs);

        foreach (var state in request.cardStateList)
            run.Wound(player.Heroes.Get(state.cardSeq), state.cardHpRate, state.cardMpRate);
        foreach (var state in request.matchCardStateList)
            opponent.Heroes[state.cardSeq] = new() { Hp = state.cardHpRate, Mp = state.cardMpRate };

        var reply = new RoadTrialClearGame.Response();
        if (request.gameResult.result == NGameResult.CLEAR)
        {
            var stage = StageBattles.Find((uint)attempt.StageIndex, NGameMode.RoadTrial);
            var prizes = player.Dice.Draw(stage.m_RewardData, NRewardWay.Clear);
            prizes.AddRange(attempt.Drops);
            reply.packages = player.Grant(prizes);
            (run.Cleared, run.State) = ((ushort)(run.Cleared + 1), 0);
        }
        reply.roadTrialInfo = run.Describe();
        return reply;
    }

    /// <summary>Each hero once, of the deck it belongs to, with shares that a battle can leave.</summary>
    private static void RequireStates(List<NetCardStateInfo> states, HashSet<ulong> deck)
    {
        Require(states.Select(state => state.cardSeq).Distinct().Count() == states.Count, PacketError);
        Require(states.TrueForAll(state => deck.Contains(state.cardSeq)), PacketError);
        Require(
            states.TrueForAll(state => state.cardHpRate <= RoadTrialRun.FullRate && state.cardMpRate <= RoadTrialRun.FullRate),
            PacketError
        );
    }

    /// <summary>The run of the running season, which is closed while the season is settled.</summary>
    private static (LeagueSeason Season, RoadTrialRun Run) RunningRun(Player player)
    {
        var season = LeagueSeason.Current(player.Transaction);
        Require(season.IsRunning(player.Now), ERROR_ROAD_TRIAL_START_DATE);
        return (season, RoadTrialRun.Of(player, season.Id));
    }

    private static TReply Describe<TReply>(Player rival, RoadTrialRun.Opponent met, LeagueSeason season)
        where TReply : RoadTrialOpponentReply, new()
    {
        var deck = RivalDeck(rival).ConvertAll(rival.Heroes.Dressed);
        foreach (var hero in deck)
        {
            var wear = met.Heroes.GetValueOrDefault(hero.card_seq) ?? new();
            (hero.road_trial_hp_rate, hero.road_trial_mp_rate) = (wear.Hp, wear.Mp);
        }
        var (formation, formationLevel) = Rivals.FormationOf(rival, TroopType.Troop_Pvp);
        return new()
        {
            season_number = (uint)season.Id,
            user_seq = rival.Seq,
            nick_name = rival.Nickname,
            user_exp = rival.Account.Exp,
            user_skill = rival.Account.Skill,
            user_special_skill = rival.Account.SpecialSkill,
            master_card = rival.Heroes.Dressed(rival.Heroes.Get(rival.Heroes.Leader)),
            pvp_deck = deck,
            fmt = formation,
            fmt_lv = formationLevel,
            rivalGuildSkillInfoList = rival.GuildSkillsInBattle(),
        };
    }

    /// <summary>An opponent for a gate from the band of the company that suits it, another than the one held when there is a choice.</summary>
    private static Player Draw(Player player, int gate, ulong? held)
    {
        var (near, _) = Near(player, gate);
        var fresh = near.Where(rival => rival.Seq != held).ToList();
        var choice = fresh is [] ? near : fresh;
        return choice[player.Dice.Between(0, choice.Count - 1)];
    }

    /// <summary>Where in the company, weakest first, the opponents of a gate come from: the further the gate, the stronger.</summary>
    private static int Band(int gate, int count) => Math.Min((gate - 1) * count / MAX_STAGE_INDEX, Math.Max(count - 1, 0));

    /// <summary>The players with a leader and a league deck, weakest first: by the levels of their deck, then the older account.</summary>
    private static readonly AccountIndex Company = new(
        "road trial",
        [typeof(HeroRoster)],
        player =>
            player.Heroes.Find(player.Heroes.Leader) is not null && RivalDeck(player) is { Count: > 0 } deck
                ? [(Company!.Of(), deck.Sum(HeroRoster.LevelOf), 0)]
                : []
    );

    /// <summary>
    /// The opponents that a gate may bring: those of the other players with a leader and a league deck, weakest first, who
    /// stand in the gate's band or next to it, and which of them stands in the band. The league's first company is always
    /// among the players.
    /// </summary>
    private static (List<Player> Players, int Band) Near(Player player, int gate)
    {
        LeagueSeason.Current(player.Transaction);
        var (transaction, list) = (player.Transaction, Company.Of());
        var own = transaction.RowOf(list, player.Seq);
        var count = transaction.Count(list) - (own is null ? 0 : 1);
        Require(count > 0, ERROR_ROAD_TRIAL_INFO_DATA);
        var band = Band(gate, count);
        var (first, last) = (Math.Max(band - 1, 0), Math.Min(band + 1, count - 1));
        var ownBefore = own is { } row && transaction.Ahead(list, row) < first ? 1 : 0;
        List<Player> near =
        [
            .. transaction
                .InOrder(list, first + ownBefore)
                .Where(other => other.Owner != player.Seq)
                .Take(last - first + 1)
                .Select(other => transaction.FindPlayer(other.Owner)!),
        ];
        return (near, band - first);
    }

    private static List<NetCardInfo> RivalDeck(Player rival) => rival.Decks.Members(TroopType.Troop_Pvp, NTroopsNo.TroopsNo_1);

    private static List<NetCardInfo> Fighting(Player player) => player.Decks.Members(TroopType.Troop_RoadTrial, NTroopsNo.TroopsNo_1);

    private static uint BoostPrice(Player player, NDopingGrade grade) =>
        grade == NDopingGrade.None ? 0 : (uint)(DOPING_NEED_CRYSTAL_FACTOR + (int)(player.Account.Level * DOPING_NEED_CRYSTAL_FACTOR_1));
}
