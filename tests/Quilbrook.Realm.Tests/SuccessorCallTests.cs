/*
 * Sends CardHeirEnhance calls, which either turn material heroes into points on a hero's bar or,
 * once the bar is full, raise its successor level. Each test logs in, gets a fitting hero from
 * Ready, adds materials and builds the packet with Heir. The replies show points, level and gold,
 * and the last test pairs each unfit choice with its code.
 */
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class SuccessorCallTests : RealmTest
{
    // Liora of grade 6 has a successor form; the Heirloom Spirit stands in for her copy; a Light Keystone is a core hero.
    private const int Liora = 154;
    private const int Heirloom = 2816;
    private const int LightKeystone = 2444;

    [Fact]
    public void PointsArePaidOnlyUpToWhatTheNextLevelNeeds()
    {
        var gold = Login().user_info.gold;
        var (hero, spirit) = With(player => (Ready(player), player.Heroes.Add(Heirloom).card_seq));

        var reply = Call(Heir(hero, false, spirit));

        // The bar stops at 640 points and the gold paid is 500 for each, 640 × 500 = 320,000. The
        // spirit is used up whole.
        Assert.Equal((640u, 0u, gold - 320_000), (reply.heri_point, reply.heri_level, reply.after_gold));
        Assert.Null(With(player => player.Heroes.Find(spirit)));
    }

    [Fact]
    public void AFullBarAndACopyWithACoreHeroRaiseTheLevelForAMillionALevel()
    {
        Login();
        var (hero, copy, core) = With(player =>
        {
            var hero = Ready(player);
            // 640 is the full bar that the points test reaches, set directly so that this call
            // only has to raise the level.
            player.Heroes.Get(hero).card_heir_point = 640;
            player.Wallet.Set(WealthType.Gold, 3_000_000);
            return (hero, player.Heroes.Add(Liora).card_seq, player.Heroes.Add(LightKeystone).card_seq);
        });

        var reply = Call(Heir(hero, true, copy, core));

        // The level goes from 0 to 1, the bar empties, and one million of the three is paid.
        Assert.Equal((0u, 1u, 2_000_000u), (reply.heri_point, reply.heri_level, reply.after_gold));
    }

    [Fact]
    public void HeroesThatDoNotSuitTheTrackAreRefused()
    {
        Login();
        // Ready comes before the second Liora is added, because it raises its hero by index and
        // two would share that index. The second stays as added, which makes it unfit as a base.
        var (hero, young, spirit, core, other) = With(player =>
            (
                Ready(player),
                player.Heroes.Add(Liora).card_seq,
                player.Heroes.Add(Heirloom).card_seq,
                player.Heroes.Add(LightKeystone).card_seq,
                player.Heroes.Add(2434).card_seq
            )
        );

        (CardHeirEnhance Call, WebResultCode Code)[] refusals =
        [
            (Heir(young, false, spirit), ERROR_HEIR_BASE_NOT_CONDITION),
            (Heir(hero, false, core), ERROR_HEIR_MATERIAL_NOT_CONDITION),
            (Heir(hero, false, spirit, other), ERROR_HEIR_MATERIAL_NOT_CONDITION),
            (Heir(hero, false, hero), ERROR_HEIR_INVALID_CARD),
            (Heir(hero, false, spirit, core, young), ERROR_HEIR_INVALID_CARD),
            (Heir(hero, true, spirit, core), ERROR_HEIR_INVALID_POINT),
        ];
        // The same heroes serve every case, so a refusal must use none of them up. Nothing here
        // fills the bar, which is why the last case, a level-up with a spirit and a core hero,
        // fails on its points.
        foreach (var (call, code) in refusals)
            Refused(call, code);
    }

    /// <summary>A Liora at level 40, transcended five times and enhanced to +5.</summary>
    private static ulong Ready(Player player)
    {
        var hero = player.Heroes.Add(Liora);
        GrowthOrders.RaiseHero(player, Liora, 40, 5);
        GrowthOrders.SetEnhance(player, Liora, 5);
        return hero.card_seq;
    }

    /// <summary>
    /// With levelUp false the materials give points; with it true they are the price of the next
    /// level. They are sent in the order given.
    /// </summary>
    private static CardHeirEnhance Heir(ulong hero, bool levelUp, params ulong[] materials) =>
        new()
        {
            SendPacket =
            {
                heri_card_seq = hero,
                mat_card_seq_list = [.. materials],
                isLevelUp = levelUp,
            },
        };
}
