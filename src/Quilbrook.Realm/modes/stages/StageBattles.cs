using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The course of a battle on a stage row, whatever its mode: opening it, taking its report, and paying for a win.</summary>
public static class StageBattles
{
    /// <summary>The stage that a request names, which must be one of this mode.</summary>
    public static NStageData Find(uint stageIndex, NGameMode mode) =>
        Require(Tables.FindStageData((int)stageIndex) is { } stage && stage.m_GameMode == mode ? stage : null, ERROR_STAGE_DATA_ERROR);

    /// <summary>Checks the deck and the room for rewards, takes the stage's crystals, draws its drops, and gives the game key.</summary>
    /// <param name="extraDrops">Drops beyond the stage's own.</param>
    public static string Open(Player player, NStageData stage, int troopsNo, IEnumerable<Prize>? extraDrops = null)
    {
        RequireDeck(player, stage, troopsNo);
        player.Heroes.RequireRoom();
        player.Items.RequireRoom();
        player.Wallet.Pay(WealthType.Crystal, stage.m_NeedCrystal);
        return player.Battles.Start(
            new(stage.m_GameMode, stage.m_StageIndex)
            {
                Troop = (NTroopsNo)troopsNo,
                Drops = [.. DrawDrops(player, stage), .. extraDrops ?? []],
            }
        );
    }

    public static void RequireDeck(Player player, NStageData stage, int troopsNo) =>
        Require(Deck(player, stage, (NTroopsNo)troopsNo) is not [], ERROR_STAGE_CLEAR_LIVE_CARD);

    public static List<Prize> DrawDrops(Player player, NStageData stage) => player.Dice.Draw(stage.m_RewardData, NRewardWay.Drop);

    /// <summary>
    /// The running battle's drops of one way, as a start reply announces them. In a plain loop: a lookup by the drops' stores
    /// compiled its comparer of stores and its groupings as the realm answered its first battle's start, which the game waits for.
    /// </summary>
    public static NetDropRewardInfo Announce(Player player, NRewardWay way = NRewardWay.Drop)
    {
        var announced = new NetDropRewardInfo { drop_card_indices = [], drop_item_indices = [] };
        foreach (var drop in player.Battles.Running?.Drops ?? [])
        {
            if (drop.Way != way)
                continue;
            announced.is_drop_gold |= drop.Reposit == NRewardReposit.GoldInven;
            announced.is_drop_ruby |= drop.Reposit == NRewardReposit.RubyInven;
            if (drop.Reposit == NRewardReposit.CardInven)
                announced.drop_card_indices.Add((uint)drop.Index);
            else if (drop.Reposit == NRewardReposit.ItemInven)
                announced.drop_item_indices.Add((uint)drop.Index);
        }
        return announced;
    }

    /// <summary>For each wave one of its traps, or 0.</summary>
    public static List<int> DrawTraps(Player player, NStageData stage) =>
        stage.m_SpawnWaveTroopList.ConvertAll(wave =>
            wave.m_TrapList is [_, ..] traps ? traps[player.Dice.Between(0, traps.Count - 1)] : 0
        );

    /// <summary>Takes the report of a battle's end. A win is settled once; a loss keeps the key alive for a continue.</summary>
    public static TReply Report<TReply>(Player player, NetGameResult report, NGameMode mode, Func<Attempt, NStageData, TReply> won)
        where TReply : ResponsePacketHeader, new()
    {
        player.Battles.Reported = report.result;
        if (report.result == NGameResult.FAIL)
        {
            player.Battles.Running = player.Battles.Get(report.gameKey, mode) with { IsLost = true };
            return new();
        }
        return player.Battles.Finish(
            report.gameKey,
            [mode],
            attempt => report.result == NGameResult.CLEAR ? Settle(attempt) : new TReply()
        );

        TReply Settle(Attempt attempt)
        {
            Require(attempt.StageIndex == report.stageIndex, ERROR_STAGE_CLEAR_INDEX_CHECK_ERROR);
            Require(!attempt.IsLost, ERROR_STAGE_CLEAR_LIVE_CARD);
            return won(attempt, Find((uint)attempt.StageIndex, mode));
        }
    }

    /// <summary>Pays a win: what the stage gives for a clear and for the first one, the drops, and the experience that waves have not paid yet.</summary>
    public static NetGameResultInfo Pay(Player player, Attempt attempt, NStageData stage, bool isFirstClear = false)
    {
        var row = stage.m_RewardData;
        var prizes = player.Dice.Draw(row, isFirstClear ? NRewardWay.Clear | NRewardWay.First : NRewardWay.Clear);
        prizes.AddRange(attempt.Drops);
        if (row is { m_RewardAccountExp: > 0 })
            prizes.Add(Prize.AccountExp(row.m_RewardAccountExp, NRewardWay.Clear));

        PayWaves(player, attempt, stage, int.MaxValue);
        return new()
        {
            reward_data_list = player.Grant(prizes),
            event_reward_data_list = [],
            card_exp = (uint)(row?.m_RewardCardExp ?? 0),
            user_exp = player.Account.Exp,
        };
    }

    /// <summary>Gives the deck its experience for the first so many waves, each of which is worth an equal share, and paid once.</summary>
    public static void PayWaves(Player player, Attempt attempt, NStageData stage, int cleared)
    {
        var (waves, total) = (Math.Max(stage.m_SpawnWaveTroopList.Count, 1), stage.m_RewardData?.m_RewardCardExp ?? 0);
        var due = total * Math.Min(cleared, waves) / waves - total * attempt.WavesPaid / waves;
        Deck(player, stage, attempt.Troop).ForEach(hero => player.Heroes.AddExp(hero, due));
    }

    /// <summary>The heroes that fight a stage, as the replies list them.</summary>
    public static List<NetCardInfo> Deck(Player player, NStageData stage, NTroopsNo troop) =>
        player.Decks.Members(stage.GetDeckTroopType(), stage.GetDeckTroopType() == TroopType.Troop_Base ? troop : NTroopsNo.TroopsNo_1);
}
