/*
 * Plays growth requests through the client's session and checks that the item, the wallet and the
 * bag end up as the realm has them. A test gives items, adjusts the realm's copy through OnRealm,
 * plays the request and closes with AssertBagsAgree. Changes made through OnRealm do not reach the
 * client by themselves, so a test reads the item list again or sets the same value on both sides.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Realm;
using Quilbrook.User;

namespace Quilbrook.Tests.Items;

/// <summary>How the client applies the realm's answers when an item grows, so that its bag stays the realm's.</summary>
public sealed class GrowthReplyTests : PlayerTest
{
    private const int PracticeSword = 1011;
    private const int WatchmansBlade = 1012;
    private const int Dawnedge = 1014;
    private const int MagicStone = 5900;
    private const int WardToken = 5901;

    [Fact]
    public void AwakeningAddsTheRealmsOptionAndSpendsTheStones()
    {
        var blade = Give(WatchmansBlade);
        var stones = Give(MagicStone, 80);
        // The wallet is set on the realm only, so the 200,000 gold seen later must have come with
        // the reply: 300,000 less 100,000 for the option.
        OnRealm(player => player.Wallet.Set(WealthType.Gold, 300_000));

        Play(Session.Process_ItemAwaken(blade, [new() { ItemSeq = stones.ItemSeq, UseCount = 50 }]));

        // The realm picks the option, so the client's is compared with the realm's and not with a
        // fixed index.
        Assert.Equal(OnRealm(player => player.Items.Get(blade.ItemSeq).buffs![0].buffIdx), Assert.Single(blade.BaseInfo.buffs!).buffIdx);
        Assert.Equal(200_000u, User.Gold);
        AssertBagsAgree();
    }

    /// <summary>
    /// A failed attempt costs a level, 3 to 2, unless a token is spent to stay at 3. A success
    /// reaches 4 and leaves the three tokens alone.
    /// </summary>
    [Theory]
    [InlineData(0, true, 3, 2)]
    [InlineData(0, false, 2, 3)]
    [InlineData(100, true, 4, 3)]
    public void ProtectionTicketsLeaveTheBagOnlyWhenTheyKeptTheLevel(int success, bool isProtected, int level, int tokensLeft)
    {
        // The item starts at level 3, so the row for level 4 decides the attempt. With a down rate
        // of 100, an attempt that fails would lose a level.
        var odds = NDataManager.sm_Instance!.m_NItemAmplifyData.Rows.Find(row => row.amplifyId == 4)!;
        (odds.successRate, odds.downRate, odds.resetRate) = (success, 100, 0);
        var dawnedge = Give(Dawnedge);
        OnRealm(player =>
        {
            var item = player.Items.Get(dawnedge.ItemSeq);
            (item.buffs, item.item_amp_point) = ([new() { buffIdx = 60001 }, new() { buffIdx = 60002 }, new() { buffIdx = 60003 }], 3);
            return player.Wallet.Set(WealthType.Gold, 100_000);
        });
        Play(Session.Process_ItemListAll());
        // Looked up again after the list was read, so that the test holds the instance now in the
        // bag.
        dawnedge = Bag.FindItemInst(dawnedge.ItemSeq)!;
        var (stones, tokens) = (Give(MagicStone, 40), Give(WardToken, 3));

        Play(
            Session.Process_ItemAmplify(
                dawnedge,
                [new() { ItemSeq = stones.ItemSeq, UseCount = 40 }],
                isProtected ? [new() { ItemSeq = tokens.ItemSeq, UseCount = 1 }] : null
            )
        );

        Assert.Equal((level, tokensLeft), (dawnedge.GetItemAmplify(), Bag.FindItemInst(tokens.ItemSeq)!.m_ItemCount));
        AssertBagsAgree();
    }

    [Fact]
    public void AnEnhancementSendsTwelveMaterialsAtMostAndTakesThemOutOfTheBag()
    {
        var dawnedge = Give(Dawnedge);
        OnRealm(player => player.Wallet.Set(WealthType.Ruby, 500));
        Session.m_SelectItemGuid = dawnedge.m_ItemGuid;
        // The spread runs Give once for each of the 15 swords and fixes the result in a list,
        // which the reply then empties.
        Session.m_SelectItemInstList = [.. Enumerable.Range(0, 15).Select(_ => Give(PracticeSword))];

        Play(Session.Process_ItemEnhancePoint());

        // Twelve swords of 24 points make 288, enough for one level of this item; the other three
        // stay in the bag.
        Assert.Equal(12u * 24, dawnedge.EnhancePoint);
        Assert.Equal(1, dawnedge.GetItemEnhance());
        Assert.Equal(OnRealm(player => player.Wallet[WealthType.Ruby]), User.Ruby);
        Assert.Empty(Session.m_SelectItemInstList);
        Assert.Equal(3, Bag.m_ItemMap.Count(item => item.m_ItemIndex == PracticeSword));
        AssertBagsAgree();
    }

    [Fact]
    public void AResetClearsTheOptionsOfAnItemAHeroWears()
    {
        var dawnedge = Give(Dawnedge);
        var hero = Heroes.GetDeckCardList()[0];
        var scroll = Give(NConstants.ITEM_AMP_INIT_DATA_INDEX);
        OnRealm(player => player.Items.Get(dawnedge.ItemSeq).buffs = [new() { buffIdx = 60001 }]);
        Play(Session.Process_ItemListAll());
        Play(Session.Process_ItemEquip(hero.CardGuid, dawnedge.m_ItemGuid, false));
        // A worn item is reached through its hero, as it has left the bag.
        var worn = hero.GetEquipItem(NItemType.Weapon)!;
        worn.SetAmplifyPoint(2);
        // The level is set on both sides by hand, since the list is not read again after the item
        // was put on.
        OnRealm(player => player.Items.Get(dawnedge.ItemSeq).item_amp_point = 2);
        // Confirms that the option arrived on the worn item; otherwise the zero below would prove
        // nothing.
        Assert.Equal(1, worn.AwakenCount);

        Play(Session.Process_ItemBuffReset(dawnedge.ItemSeq, [new() { ItemSeq = scroll.ItemSeq, UseCount = 1 }]));

        Assert.Equal((0, 0), (worn.AwakenCount, worn.GetItemAmplify()));
        // The reset gives back 50 stones for the one option and 30 for each of the two levels, 110
        // in all.
        Assert.Equal(50 + 2 * 30, Bag.GetHaveItemCount(MagicStone));
        AssertBagsAgree();
    }

    /// <summary>
    /// A bag marked dirty is read again first, so that the reward is added to a current bag. The
    /// instance is then found by the last reward line.
    /// </summary>
    private NItemInstance Give(int index, int count = 1)
    {
        if (Bag.Dirty)
            Play(Session.Process_ItemListAll());
        var lines = OnRealm(player => player.Grant(Prize.Item(index, count)));
        NUserInstance.ApplyRewardDatas(lines);
        return Bag.FindItemInst(lines[^1].RewardGuid)!;
    }

    /// <summary>
    /// Compares sequence number, count and amplification level. Worn items are left out on the
    /// realm's side because the client's bag does not hold them, and both sides are sorted so that
    /// their order does not matter.
    /// </summary>
    private void AssertBagsAgree() =>
        Assert.Equal(
            OnRealm(player => player.Items.Unworn).Select(item => (item.item_seq, (int)item.item_count, item.item_amp_point)).Order(),
            Bag.m_ItemMap.Select(item => (item.ItemSeq, item.m_ItemCount, item.AmpPoint)).Order()
        );
}
