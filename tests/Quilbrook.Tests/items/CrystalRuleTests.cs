/*
 * Sends item requests straight to the realm and checks its replies, the player's items and the
 * refusal codes. The constructor first adds two devil crystals and a charm to the realm's tables,
 * because the tests need rows with a known grade and type. Each test then gives the items, sets
 * the gold to a round sum so that costs can be read from what is left, and makes its calls. Call
 * expects the request to succeed, and Refused expects the named error.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Items;

/// <summary>What the realm asks of devil crystal contracts, their growth, and charms.</summary>
public sealed class CrystalRuleTests : RealmTest
{
    private const int Crystal = 991;
    private const int OtherCrystal = 992;
    private const int Charm = 993;
    private const int Sword = 1011;
    private const int Armour = 1021;

    public CrystalRuleTests()
    {
        // Any skill will do for the crystals: the tests check the level of the skill a contract
        // gives, not which skill it is.
        var skill = RealmContent.Tables.DATA_SKILL_MAP.Values.First();
        foreach (var index in new[] { Crystal, OtherCrystal })
            RealmContent.Tables.Add(
                new NItemData
                {
                    m_ItemIndex = index,
                    m_ItemType = NItemType.DevilCrystal,
                    m_ItemGroup = NItemGroup.DevilCrystal,
                    m_ItemGrade = 3,
                    m_ItemCountMax = 1,
                    m_SkillDataId = skill.m_SkillIndex,
                }
            );
        // The charm is of the weapon type, which decides the gear it fits, and is used by count,
        // so several share one stack.
        RealmContent.Tables.Add(
            new NItemData
            {
                m_ItemIndex = Charm,
                m_ItemType = NItemType.Weapon,
                m_ItemGroup = NItemGroup.Charm,
                m_ItemGrade = 4,
                m_ItemUseType = NItemUseType.Count,
            }
        );
    }

    [Fact]
    public void ANewContractCostsTheGradesGoldAndDestroysTheCrystalTheHeroWore()
    {
        var hero = With(player => player.Heroes.All[0].card_seq);
        var (first, second) = (Give(Crystal), Give(OtherCrystal));
        // Enough for two contracts, with 60,000 to spare.
        With(player => player.Wallet.Set(WealthType.Gold, 300_000));

        Call(new ItemDevilContract { SendPacket = { card_seq = hero, item_seq = first } });
        var reply = Call(new ItemDevilContract { SendPacket = { card_seq = hero, item_seq = second } });

        // A contract costs 40,000 for each grade: 3 × 40,000 = 120,000, paid twice, leaves 60,000.
        Assert.Equal(300_000u - 2 * 3 * 40_000, reply.after_gold);
        Assert.Equal((hero, (byte)1), (reply.card_skill!.card_seq, reply.card_skill.skill_level));
        // The first crystal is gone from the player's items altogether, not merely taken off, and
        // the second now carries the hero's number.
        Assert.Equal((false, hero), With(player => (player.Items.Find(first) is not null, player.Items.Get(second).card_seq)));
    }

    [Fact]
    public void AReleasePassReturnsTheCrystalToTheBag()
    {
        var hero = With(player => player.Heroes.All[0].card_seq);
        var crystal = Give(Crystal);
        var pass = Give(NConstants.DEVIL_UnContract_FREE_DATA_INDEX);
        With(player => player.Wallet.Set(WealthType.Gold, 200_000));
        Call(new ItemDevilContract { SendPacket = { card_seq = hero, item_seq = crystal } });
        // Read after the contract and just before the release, so an unchanged balance shows that
        // the pass paid for it and no rubies did.
        var rubies = With(player => player.Wallet[WealthType.Ruby]);

        var reply = Call(
            new DevilContractCancle { SendPacket = { card_seq = hero, use_material = [new() { ItemSeq = pass, UseCount = 1 }] } }
        );

        Assert.Equal((rubies, 0ul), (reply.after_Ruby, reply.devil_item_info.card_seq));
        // The crystal is still owned but worn by nobody, which a card number of 0 stands for, and
        // the pass has been used up.
        Assert.Equal((0ul, false), With(player => (player.Items.Get(crystal).card_seq, player.Items.Find(pass) is not null)));
        // The hero no longer wears a crystal, so a second release has nothing to act on.
        Refused(new DevilContractCancle { SendPacket = { card_seq = hero } }, ERROR_ITEM_DEVIL_EMPTY);
    }

    /// <summary>
    /// The two refusals have different causes: 0 with 1 fails because the levels differ, 6 with 6
    /// because a crystal of grade 3 grows no further.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 2, true)]
    [InlineData(0, 1, false)]
    [InlineData(6, 6, false)]
    public void ACrystalGrowsOnAnotherOfItsLevelUpToItsGradesCap(int level, int materialLevel, bool grows)
    {
        var (crystal, material) = (Give(Crystal), Give(Crystal));
        With(player =>
        {
            // The realm keeps points, not levels, so E2EP turns the level wanted into the points
            // it stands for at this grade.
            player.Items.Get(crystal).item_enhance_point = NItemEnhanceManager.E2EP(NItemGroup.DevilCrystal, 3, (uint)level);
            player.Items.Get(material).item_enhance_point = NItemEnhanceManager.E2EP(NItemGroup.DevilCrystal, 3, (uint)materialLevel);
            return player.Wallet.Set(WealthType.Gold, 100_000);
        });
        var enhance = new ItemDevilEnhance { SendPacket = { base_item_seq = crystal, material_item_seq = material } };

        if (!grows)
        {
            // With equal levels, the only reason left to refuse is the cap.
            Refused(enhance, level == materialLevel ? ERROR_ITEM_ENHANCE_POINT_TYPE : ERROR_WRONG_MATERIAL_INFO);
            return;
        }
        var reply = Call(enhance);
        Assert.Equal(NItemEnhanceManager.E2EP(NItemGroup.DevilCrystal, 3, (uint)level + 1), reply.item_enhance_point);
        // The cost is 10,000 for each level of the one reached: going from 2 to 3 costs 30,000 and
        // leaves 70,000.
        Assert.Equal(100_000u - (uint)(level + 1) * 10_000, reply.after_gold);
        // The material crystal is consumed by the growth.
        Assert.False(With(player => player.Items.Find(material) is not null));
    }

    [Fact]
    public void ACharmGoesIntoGearOfItsTypeAndComesOutAsAnItemWithItsPoints()
    {
        var (sword, armour) = (Give(Sword), Give(Armour));
        var charms = Give(Charm, 3);
        With(player =>
        {
            var stack = player.Items.Get(charms);
            (stack.exclusive_card, stack.charm_enhance_point) = (7, 40);
            return player.Wallet.Set(WealthType.Gold, 100_000);
        });

        // The armour is refused because the charm is of the weapon type. The stack must still hold
        // all three afterwards, or the count of 2 below would not come out.
        Refused(new CharmItemUse { SendPacket = { item_seq = armour, material_item_seq = charms } }, ERROR_WRONG_MATERIAL_INFO);
        Call(new CharmItemUse { SendPacket = { item_seq = sword, material_item_seq = charms } });
        // One charm has left the stack of three, and the sword has taken over its index, hero and
        // points.
        Assert.Equal((2u, (uint)Charm, 7u, 40u), With(player => Charged(player, sword, charms)));

        var reply = Call(new CharmItemUnUsed { SendPacket = { item_seq = sword } });

        // The 60,000 left of 100,000 covers putting the charm in and taking it out together. The
        // returned item carries the same points and hero as the charm that went in.
        Assert.Equal(
            (60_000u, (uint)Charm, 40u, 7u),
            (reply.po_gold, reply.charm_item.item_index, reply.charm_item.charm_enhance_point, reply.charm_item.exclusive_card)
        );
        // An index of 0 means that the gear holds no charm, which is why the second removal is
        // refused.
        Assert.Equal(0u, With(player => player.Items.Get(sword).charm_item_index));
        Refused(new CharmItemUnUsed { SendPacket = { item_seq = sword } }, ERROR_WRONG_MATERIAL_INFO);
    }

    /// <summary>
    /// Gives, in order, what is left in the charm stack and then the index, hero and points the
    /// gear holds.
    /// </summary>
    private static (uint, uint, uint, uint) Charged(Player player, ulong item, ulong charms)
    {
        var gear = player.Items.Get(item);
        return (player.Items.Get(charms).item_count, gear.charm_item_index, gear.exclusive_card, gear.charm_enhance_point);
    }

    /// <summary>
    /// Adding can yield several entries; only the first one's number is returned, so the count
    /// should fit in one stack.
    /// </summary>
    private ulong Give(int index, int count = 1) => With(player => player.Items.Add(index, count)[0].Item.item_seq);
}
