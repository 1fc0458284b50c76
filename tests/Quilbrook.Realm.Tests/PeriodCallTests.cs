/*
 * Exercises the lifting of time limits from lent heroes and items by spending seals. Each test
 * lends things and adds seals directly in the player's state through With, then sends the packets
 * that LiftHero and LiftItem build. Those packets name the target and the seal by the sequence
 * numbers of the player's own copies, not by the index constants. Replies and stored state are
 * both checked, since a refusal must leave the two sides of the exchange untouched.
 */
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

/// <summary>A time limit is lifted by one held seal of the kind that fits what it is lifted from, and by nothing else.</summary>
public sealed class PeriodCallTests : RealmTest
{
    private const int Sorrel = 72;
    private const int Blade = 1011;
    private const int WeaponCharm = 8201;
    private const int PotentialStone = 6002;
    /// <summary>
    /// In these tests the oath seal fits a hero, the blade seal a weapon and its charm, and the
    /// keepsake seal a potential stone. The mail seal is tried on a weapon and refused.
    /// </summary>
    private const int KeepsakeSeal = 311;
    private const int OathSeal = 312;
    private const int BladeSeal = 313;
    private const int MailSeal = 314;

    [Fact]
    public void AnOathSealMakesALentHeroThePlayersForGood()
    {
        var (hero, seal) = With(player => (LendingOrders.LendHero(player, Sorrel, 600), Seal(player, OathSeal, 2)));

        var reply = Call(LiftHero(hero, seal));

        Assert.Equal((NItemExpireType.None, 1u), (reply.ResultCardInfo.expire_type, reply.TicketCount));
        // The stored state must match the reply: the limit is gone and one seal of the stack of
        // two is left.
        Assert.Equal((NItemExpireType.None, 1u), With(player => (player.Heroes.Get(hero).expire_type, player.Items.Get(seal).item_count)));
        // A seal is still held, so this refusal comes from the hero, which no longer has a limit
        // to lift.
        Refused(LiftHero(hero, seal), ERROR_REMOVE_PERIOD_WRONG_TARGET);
    }

    [Fact]
    public void ASealOfAnotherKindOrNoneLiftsNothingAndIsKept()
    {
        // Here blade, oath and mail are the seals, while weapon is the lent item.
        var (hero, blade, oath, weapon, mail) = With(player =>
            (
                LendingOrders.LendHero(player, Sorrel, 600),
                Seal(player, BladeSeal),
                Seal(player, OathSeal),
                LendingOrders.LendItem(player, Blade, 600),
                Seal(player, MailSeal)
            )
        );

        (object Call, WebResultCode Code)[] refusals =
        [
            (LiftHero(hero, blade), ERROR_WRONG_MATERIAL_INFO),
            (LiftHero(hero), ERROR_NOT_ENOUGH_MATERIAL),
            (LiftHero(hero, oath, useTicket: false), ERROR_REMOVE_PERIOD_NOT_ENOUGH_TICKET),
            (LiftItem(weapon, oath), ERROR_WRONG_MATERIAL_INFO),
            (LiftItem(weapon, mail), ERROR_WRONG_MATERIAL_INFO),
        ];
        // The list mixes two packet types as object, so each is cast back before Refused gets it.
        // The third case offers the fitting seal but leaves UseTicket false, which alone is enough
        // for a refusal.
        foreach (var (call, code) in refusals)
        {
            if (call is RemovePeriodOfCard card)
                Refused(card, code);
            else
                Refused((RemovePeriodOfItem)call, code);
        }

        // After five refusals both limits still stand and each seal still counts 1.
        Assert.Equal(
            (NItemExpireType.PeriodEnable, NItemExpireType.PeriodEnable, 1u, 1u, 1u),
            With(player =>
                (
                    player.Heroes.Get(hero).expire_type,
                    player.Items.Get(weapon).expire_type,
                    player.Items.Get(blade).item_count,
                    player.Items.Get(oath).item_count,
                    player.Items.Get(mail).item_count
                )
            )
        );
    }

    [Fact]
    public void ASealFitsByTheItemsKindSoACharmOfTheWeaponsTakesABladeSeal()
    {
        // Two blade seals are needed because both the weapon and the charm will use one up.
        var (weapon, charm, stone, blades, keepsakes) = With(player =>
            (
                LendingOrders.LendItem(player, Blade, 600),
                LendingOrders.LendItem(player, WeaponCharm, 600),
                LendingOrders.LendItem(player, PotentialStone, 600),
                Seal(player, BladeSeal, 2),
                Seal(player, KeepsakeSeal, 2)
            )
        );

        // The same charm takes a blade seal two steps later, and the same keepsake stack then
        // serves the stone, so it is the pairing that is refused here.
        Refused(LiftItem(charm, keepsakes), ERROR_WRONG_MATERIAL_INFO);
        Assert.Equal(NItemExpireType.None, Call(LiftItem(weapon, blades)).ResultItemInfo.expire_type);
        Assert.Equal(NItemExpireType.None, Call(LiftItem(charm, blades)).ResultItemInfo.expire_type);
        Assert.Equal(NItemExpireType.None, Call(LiftItem(stone, keepsakes)).ResultItemInfo.expire_type);
    }

    /// <summary>
    /// The count goes into one stack, and the sequence number of that stack is what the packets
    /// refer to.
    /// </summary>
    private static ulong Seal(Player player, int index, int count = 1) => player.Items.Add(index, count)[0].Item.item_seq;

    /// <summary>
    /// Null gives an empty material list, which is how the test asks for a lift with no seal at
    /// all. A given seal is always offered with a use count of 1.
    /// </summary>
    private static List<NetUseMaterial> Using(ulong? seal) => seal is { } seq ? [new() { ItemSeq = seq, UseCount = 1 }] : [];

    private static RemovePeriodOfCard LiftHero(ulong hero, ulong? seal = null, bool useTicket = true) =>
        new()
        {
            SendPacket =
            {
                CardSeq = hero,
                UseTicket = useTicket,
                use_material = Using(seal),
            },
        };

    private static RemovePeriodOfItem LiftItem(ulong item, ulong seal) =>
        new()
        {
            SendPacket =
            {
                ItemSeq = item,
                UseTicket = true,
                use_material = Using(seal),
            },
        };
}
