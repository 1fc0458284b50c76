/*
 * Both ways of levelling check that the hero is below its cap, charge the wallet and then raise
 * experience through AddExp; the level itself is derived from experience. Feeding adds up points
 * from the heroes given, which leave the account as they are counted, while a draw picks a target
 * level and converts it to experience.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Data.NConstantsCS.CardLevelUpDefine;
using static Quilbrook.Data.NConstantsCS.CardRandLevelDefine;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Raising a hero's level: by feeding it other heroes, or by a draw for rubies.</summary>
public static class LevelUpHandlers
{
    public static CardLevelUp.Response FeedHeroes(Player player, CardLevelUp.Request request)
    {
        var hero = player.Heroes.Get(request.levelup_card_seq, ERROR_LEVELUP_INVALID_MASTER_CARD);
        var grade = HeroRoster.RowOf(hero).m_InitGrade;
        Require(HeroRoster.LevelOf(hero) < MaxLevel(hero), ERROR_LEVELUP_INVALID_LEVEL);
        var seqs = request.mat_card_seq_list;
        Require(seqs.Count is > 0 and <= MAX_CARD_METERIAL_CNT, ERROR_LEVELUP_MATERIAL_CARD_SEQ_NONE);
        // Rejects a hero listed twice or fed to itself before the sum below starts spending
        // materials.
        Require(seqs.Distinct().Count() == seqs.Count && !seqs.Contains(hero.card_seq), ERROR_LEVELUP_INVALID_CARD);

        // Material runs inside the sum, so each hero is checked and spent as its points are added.
        // The points depend on the row of the hero fed as well as on the material's.
        var gain = seqs.Sum(seq => LevelUpRules.GetHeroLevelUpPoint(HeroRoster.RowOf(hero), HeroRoster.RowOf(Material(player, seq))));
        var cap = NDataManager.GetCardLevelExp(MaxLevel(hero), grade);
        // The price is worked out from the experience held before feeding, so it must come ahead
        // of AddExp.
        var gold = player.Wallet.Pay(WealthType.Gold, LevelUpRules.LevelUpGold(gain, (int)hero.card_exp, cap));
        player.Heroes.AddExp(hero, gain);
        return new()
        {
            after_exp = hero.card_exp,
            after_gold = gold,
            after_ruby = player.Wallet[WealthType.Ruby],
        };
    }

    /// <summary>Draws two to six levels for rubies, up to the hero's level cap.</summary>
    public static CardRandLevel.Response DrawLevels(Player player, CardRandLevel.Request request)
    {
        var hero = player.Heroes.Get(request.card_seq);
        var level = HeroRoster.LevelOf(hero);
        Require(level < MaxLevel(hero), ERROR_RANDOM_LEVEL_MAX);
        var rubies = player.Wallet.Pay(WealthType.Ruby, CARD_RANDLEVEL_RUBY_FACTOR);
        // With a cap of 60, a hero at level 58 that draws 5 stops at 60, not 63.
        var target = Math.Min(level + player.Dice.Between(CARD_RANDLEVEL_MIN, CARD_RANDLEVEL_MAX), MaxLevel(hero));
        var exp = NDataManager.GetCardLevelExp(target, HeroRoster.RowOf(hero).m_InitGrade);
        // AddExp takes a gain, not a total, so the current experience is subtracted. Progress
        // already made within the level counts towards the target and is not added on top.
        player.Heroes.AddExp(hero, exp - hero.card_exp);
        return new() { after_exp = hero.card_exp, after_jewel = rubies };
    }

    /// <summary>
    /// The cap follows the hero's transcendence, so it is read per hero instead of being one
    /// constant.
    /// </summary>
    private static int MaxLevel(NetCardInfo hero) => NCardInstance.LevelCap(hero.card_transcendence);

    /// <summary>A hero that may be fed to another: neither lent out nor borrowed for a time. It leaves the account.</summary>
    private static NetCardInfo Material(Player player, ulong seq)
    {
        var material = player.Heroes.Get(seq, ERROR_LEVELUP_INVALID_CARD);
        Require(material.is_mercenary == 0, ERROR_LEVELUP_INVALID_CARD);
        Require(material.expire_type == NItemExpireType.None, ERROR_CARD_IS_PERIOD);
        return player.Heroes.Spend(seq);
    }
}
