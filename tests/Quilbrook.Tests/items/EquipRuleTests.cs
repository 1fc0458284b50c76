/*
 * Sends equip, unequip and sale requests straight to the realm and checks its answers and stored
 * state, with no client bag between. HeroAt supplies the hero at a chosen level and a fresh item.
 * Call expects a request to succeed, Refused expects a given error code, and With reads or changes
 * the player on the realm.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Items;

/// <summary>What the realm lets a hero wear, and what taking it off costs.</summary>
public sealed class EquipRuleTests : RealmTest
{
    private const int Sword = 1011;
    private const int Ring = 1051;
    private const int Necklace = 1061;
    private const int Crystal = 990;

    /// <summary>
    /// The ring and necklace cases sit on both sides of their limits, 25 and 30, while the sword is
    /// worn from level 1.
    /// </summary>
    [Theory]
    [InlineData(Ring, 24, false)]
    [InlineData(Ring, 25, true)]
    [InlineData(Necklace, 29, false)]
    [InlineData(Necklace, 30, true)]
    [InlineData(Sword, 1, true)]
    public void RingsAndNecklacesWaitForTheHerosLevel(int index, int level, bool worn)
    {
        var (hero, item) = HeroAt(level, index);
        var equip = new ItemEquip { SendPacket = { card_seq = hero, item_seq = item } };
        if (worn)
            Call(equip);
        else
            Refused(equip, ERROR_ITEM_EQUIP_DB);
        // A card_seq of 0 means that nobody wears the item, so a refused request must leave it at
        // 0.
        Assert.Equal(worn ? hero : 0, With(player => player.Items.Get(item).card_seq));
    }

    [Fact]
    public void ADevilCrystalIsBoundOnlyByItsContract()
    {
        // The row has to be in the tables before HeroAt adds an item of this index.
        RealmContent.Tables.Add(
            new NItemData
            {
                m_ItemIndex = Crystal,
                m_ItemType = NItemType.DevilCrystal,
                m_ItemGroup = NItemGroup.DevilCrystal,
            }
        );
        var (hero, crystal) = HeroAt(1, Crystal);
        Refused(new ItemEquip { SendPacket = { card_seq = hero, item_seq = crystal } }, ERROR_ITEM_EQUIP_DB);
    }

    /// <summary>
    /// The unlocked flag alone does not change the currency: with set id 0 the price stays in gold,
    /// and only together with set id 5 does it become rubies.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "Gold")]
    [InlineData(true, 0, "Gold")]
    [InlineData(true, 5, "Ruby")]
    public void OnlyAnUnlockedPieceOfASetPaysTheSetPrice(bool unlocked, int setId, string currency)
    {
        RealmContent.Tables.FindItemData(Sword)!.m_SetId = setId;
        var (hero, sword) = HeroAt(1, Sword);
        Call(new ItemEquip { SendPacket = { card_seq = hero, item_seq = sword } });
        With(player => player.Items.Get(sword).is_Set = Convert.ToByte(unlocked));
        // Read after the sword is put on, so that the comparison below covers the unequip price
        // alone.
        var before = With(player => (player.Wallet[WealthType.Gold], player.Wallet[WealthType.Ruby]));

        var reply = Call(new ItemUnEquip { SendPacket = { card_seq = hero, item_seq = sword } });

        // Price entry 0 is the gold one and entry 1 the ruby one; the next assertion confirms that
        // the entry picked carries the expected currency.
        var price = NDataManager
            .GetPriceItemUnEquip(RealmContent.Tables.FindItemData(Sword)!.m_ItemGrade)!
            .GetPrice(currency == "Ruby" ? 1 : 0);
        Assert.Equal(Enum.Parse<WealthType>(currency), price.m_Type);
        // Both balances are compared, so the currency that is not charged must come back
        // unchanged.
        Assert.Equal(
            currency == "Ruby" ? (before.Item1, before.Item2 - (uint)price.m_Price) : (before.Item1 - (uint)price.m_Price, before.Item2),
            (reply.gold, reply.ruby)
        );
    }

    [Fact]
    public void AFreePassTakesGearOffForNothing()
    {
        var (hero, sword) = HeroAt(1, Sword);
        var pass = With(player => player.Items.Add(NConstants.ITEM_UNEQUIP_FREE_DATA_INDEX, 3)[0].Item.item_seq);
        Call(new ItemEquip { SendPacket = { card_seq = hero, item_seq = sword } });
        var gold = With(player => player.Wallet[WealthType.Gold]);
        var takeOff = new ItemUnEquip
        {
            SendPacket =
            {
                card_seq = hero,
                item_seq = sword,
                use_material = [new() { ItemSeq = pass, UseCount = 1 }],
            },
        };

        Assert.Equal(gold, Call(takeOff).gold);
        // One of the three passes is spent, which leaves 2, and the sword's card_seq returns to 0.
        Assert.Equal((0ul, 2u), With(player => (player.Items.Get(sword).card_seq, player.Items.Get(pass).item_count)));
    }

    /// <summary>
    /// HeroAt runs once and its result is repeated, so the list holds the same sequence number
    /// twice and not two swords.
    /// </summary>
    [Fact]
    public void AnItemNamedTwiceInOneSaleIsRefused() =>
        Refused(
            new ItemListSell { SendPacket = { item_sell_list = [.. Enumerable.Repeat(HeroAt(1, Sword).Item, 2)] } },
            ERROR_WRONG_MATERIAL_INFO
        );

    /// <summary>
    /// Brings the player's first hero to the level by adding the difference between the experience
    /// that the level takes at the hero's initial grade and what the hero already has. Returns the
    /// sequence numbers of the hero and of the new item.
    /// </summary>
    private (ulong Hero, ulong Item) HeroAt(int level, int index) =>
        With(player =>
        {
            var hero = player.Heroes.All[0];
            var grade = HeroRoster.RowOf(hero).m_InitGrade;
            player.Heroes.AddExp(hero, NDataManager.GetCardLevelExp(level, grade) - hero.card_exp);
            return (hero.card_seq, player.Items.Add(index)[0].Item.item_seq);
        });
}
