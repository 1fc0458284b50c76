using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>Orders that change or show the account that logged in last. Its client learns of a change when it next asks.</summary>
public static class AccountOrders
{
    public static uint Grant(Player player, WealthType currency, long amount) => player.Wallet.Earn(currency, amount);

    public static uint Set(Player player, WealthType currency, long count) => player.Wallet.Set(currency, count);

    public static uint Balance(Player player, WealthType currency) => player.Wallet[currency];

    /// <summary>Gives the new hero's number.</summary>
    public static ulong GrantHero(Player player, int index, int level = 1) => player.Heroes.Add(index, level).card_seq;

    /// <summary>Takes every hero to its highest grade and level.</summary>
    public static void TrainHeroes(Player player)
    {
        foreach (var hero in player.Heroes.All)
        {
            while (Tables.FindCardData(HeroRoster.RowOf(hero).m_PromoteIdx) is { } promoted)
                hero.card_index = (uint)promoted.m_CardIndex;
            hero.card_transcendence = (byte)NCardInstance.MaxTranscendence(HeroRoster.RowOf(hero).m_InitGrade);
            player.Heroes.AddExp(hero, int.MaxValue);
        }
    }

    public static void GrantItem(Player player, int index, int count = 1) => player.Grant(Prize.Item(index, count));

    public static void GrantReward(Player player, int index) =>
        player.Grant(Require(Tables.FindRewardData(index), ERROR_WRONG_REWARD_XML_DATA));

    public static void SetLevel(Player player, int level) => player.Account.Exp = (uint)NDataManager.GetUserLevelExp(level);

    /// <summary>Makes the account a staff account of this kind, or a normal one again; it shows from the next login.</summary>
    public static void SetStaff(Player player, UserType type) => player.Account.Type = type;
}
