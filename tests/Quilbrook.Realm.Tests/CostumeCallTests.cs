/*
 * Plays one player against the realm's costume and shop calls. Text orders first set what the
 * player owns or can spend, then packets go out, and the tests check the error code, the reply or
 * the costume stored on the hero. HeroOfGroup and Equip supply the heroes and packets for the
 * wearing test.
 */
using Quilbrook.Data;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>The realm's costumes: worn only when owned and made for the hero, listed by group, and sold in sets at the player's price.</summary>
public sealed class CostumeCallTests : RealmTest
{
    private const int Midwinter = 1;
    private const int Harvest = 2;
    private const int Moonlit = 3;
    private const uint CorinsSet = 20010;

    /// <summary>
    /// First throws when the player has no hero of the group, so the account must start with heroes
    /// of groups 1 and 11.
    /// </summary>
    private ulong HeroOfGroup(int group) =>
        With(player => player.Heroes.All.First(hero => HeroRoster.RowOf(hero).m_CardGroup == group).card_seq);

    private static CardCostumeEquip Equip(ulong hero, uint costume) => new() { SendPacket = { card_seq = hero, costume_index = costume } };

    [Fact]
    public void AHeroWearsOnlyAnOwnedCostumeOfItsGroup()
    {
        var (corin, wren) = (HeroOfGroup(1), HeroOfGroup(11));
        Refused(Equip(corin, Midwinter), ERROR_CARD_COSTUME_NOT_EXIST_COSTUME);
        Order($"grant costume {Midwinter}");
        // The costume is owned by now, so what refuses it is Wren's group, 11 against the
        // costume's 1.
        Refused(Equip(wren, Midwinter), ERROR_CARD_COSTUME_CARD_GROUP);
        Refused(Equip(12345, Midwinter), ERROR_CARD_COSTUME_NOT_EXIST_CARD_INDEX);

        Call(Equip(corin, Midwinter));
        Assert.Equal((uint)Midwinter, With(player => player.Heroes.Get(corin).costume_index));
        // Index 0 takes the costume off again.
        Call(Equip(corin, 0));
        Assert.Equal(0u, With(player => player.Heroes.Get(corin).costume_index));
    }

    [Fact]
    public void TheListAnswersTheGroupsAskedForEvenWithNothingOwned()
    {
        Order($"grant costume {Midwinter}");
        Order($"grant costume {Moonlit}");
        Assert.Equal([(uint)Midwinter], Call(new CardCostumeList { SendPacket = { card_groups = [1] } }).costumeList!);
        // A null list passes as an empty one.
        Assert.Empty(Call(new CardCostumeList { SendPacket = { card_groups = [21] } }).costumeList ?? []);
    }

    [Fact]
    public void ASetChargesWhatThePlayerStillLacksAndBringsOnlyThat()
    {
        Order("set ruby 1000");
        Order($"grant costume {Midwinter}");
        // One member is owned, so the set costs the other's own price, with no discount.
        var reply = Call(new ShopPurchase { SendPacket = { product_id = CorinsSet } });
        // 1000 rubies less Harvest's own 300 leave 700.
        Assert.Equal(700u, reply.after_jewel);
        Assert.Equal(
            [(uint)Harvest],
            reply.packages.Where(line => line.RewardReposit == NRewardReposit.CostumeInven).Select(line => line.RewardIndex)
        );
        // The purchase completed the set, so a repeat is refused though 700 rubies remain.
        Refused(new ShopPurchase { SendPacket = { product_id = CorinsSet } }, ERROR_SHOP_WRONG_BUY_CONDITION);
    }
}
