/*
 * Lets a player's heroes earn experience over time, in slots that the guild's training laboratory
 * opens. Send routes to Enter, which takes the fee and records the start, or to Leave, which works
 * out the experience from the time passed; nothing is added in between. A hero in training is
 * recorded twice, as an entry in the player's GuildTrainings and as a flag on the hero, and Enter,
 * Leave and EndAll change both together.
 */
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.GuildTraining;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The player's heroes that train in the guild, for flags, earning experience by the block of minutes up to level 30.</summary>
public static class GuildTrainingHandlers
{
    public static GuildTrainingInfo.Response Trainings(Player player, GuildTrainingInfo.Request request)
    {
        // The guild itself isn't used here; the call stands for its check of the caller's
        // membership.
        player.OwnGuild();
        return new() { trainingInfoList = player.State<GuildTrainings>().Heroes };
    }

    /// <summary>Puts a hero into a free slot (1) or takes it out with what it earned (0).</summary>
    public static GuildCardSendTraining.Response Send(Player player, GuildCardSendTraining.Request request) =>
        request.sendType switch
        {
            1 => Enter(player, request.cardSeq),
            0 => Leave(player, request.cardSeq),
            _ => Require<GuildCardSendTraining.Response>(null, PacketError),
        };

    private static GuildCardSendTraining.Response Enter(Player player, ulong seq)
    {
        var guild = player.OwnGuild();
        var trainings = player.State<GuildTrainings>();
        // A guild without the laboratory counts as level 0. The slots are compared with the
        // player's own list, so members don't compete for them.
        var slots = GuildTrainingRules.GetLabAbility_Training_TrainMemberCnt(guild.Lab(NGuildLaboratory.Training)?.labLevel ?? 0);
        Require(slots > 0, ERROR_GUILD_TRAINING_LEVEL_ZERO);
        Require(trainings.Heroes.Count < slots, ERROR_GUILD_TRAINING_IS_FULL);
        var hero = player.Heroes.Get(seq);
        Require(hero.card_guild_troop == 0, ERROR_GUILD_CARD_SEND_EXIST_TROOP);
        Require(hero.card_guild_training == 0, ERROR_CARD_IS_TRAINING);
        var level = HeroRoster.LevelOf(hero);
        Require(level < TRAINING_MAX_LEVEL, ERROR_GUILD_TRAINING_CARD_MAX_LEVEL);
        // The fee depends on the hero's level and initial grade, and is taken after the checks, so
        // a hero they refuse costs nothing.
        player.Wallet.Pay(WealthType.Flag, GuildTrainingRules.GetLabAbility_Training_NeedFlag(level, HeroRoster.RowOf(hero).m_InitGrade));
        hero.card_guild_training = 1;
        var entry = new NetGuildTrainingInfo { cardSeq = seq, trainingEnterDate = GuildMembership.WholeSeconds(player.Now) };
        trainings.Heroes.Add(entry);
        return new()
        {
            trainingEnterDate = entry.trainingEnterDate,
            userFlag = player.Wallet[WealthType.Flag],
            cardExp = hero.card_exp,
        };
    }

    private static GuildCardSendTraining.Response Leave(Player player, ulong seq)
    {
        var guild = player.OwnGuild();
        var trainings = player.State<GuildTrainings>();
        var entry = Require(trainings.Heroes.Find(held => held.cardSeq == seq), ERROR_CARD_IS_TRAINING);
        var hero = player.Heroes.Get(seq);
        // The rate is read on leaving, so a laboratory raised during the training applies its new
        // rate to the whole time.
        var rate = GuildTrainingRules.GetLabAbility_Training_ExpPerTime(guild.Lab(NGuildLaboratory.Training)?.labLevel ?? 0);
        var grade = HeroRoster.RowOf(hero).m_InitGrade;
        var earned = GuildTrainingRules.GetTrainingExp((float)(player.Now - entry.trainingEnterDate).TotalMinutes, rate);
        var cap = NDataManager.GetCardLevelExp((int)TRAINING_MAX_LEVEL, grade);
        // The gain stops at the cap but doesn't lower what the hero has: with a cap of 1000, 900
        // plus 300 gives 1000, while a hero already at 1100 keeps 1100. The sum is made in long so
        // that it can't wrap as a uint would.
        hero.card_exp = (uint)Math.Max(hero.card_exp, Math.Min(hero.card_exp + (long)earned, cap));
        hero.card_guild_training = 0;
        trainings.Heroes.Remove(entry);
        return new()
        {
            trainingEnterDate = entry.trainingEnterDate,
            cardExp = hero.card_exp,
            userFlag = player.Wallet[WealthType.Flag],
        };
    }

    /// <summary>Ends every training of a player who leaves the guild.</summary>
    internal static void EndAll(Player player)
    {
        // Unlike Leave, this adds no experience: the start times go with the entries.
        player.State<GuildTrainings>().Heroes.Clear();
        foreach (var hero in player.Heroes.All)
            hero.card_guild_training = 0;
    }
}

/// <summary>The account's heroes in the guild's training, with when each began.</summary>
public sealed class GuildTrainings : PlayerState
{
    /// <summary>
    /// Holds the heroes that Enter has flagged as training; its count is what Enter compares with
    /// the slots.
    /// </summary>
    public List<NetGuildTrainingInfo> Heroes = [];
}
