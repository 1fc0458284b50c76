/*
 * Checks small rules with no screen of their own: power bands, angles, chances, merged rewards,
 * item filters, the order of guild members and the action queue. Most are plain calls with a
 * compared result. The random generator, the member sort key and the action queue are shared
 * state, so their tests seed, set or step them first.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Tavro;

namespace Quilbrook.Tests.App;

public class RuleTests : EngineTest
{
    /// <summary>
    /// The band follows from mine divided by enemy: 0.6 gives 4, 0.8 gives 3, 1.3 gives 2, 1.52
    /// gives 1 and 1.8 gives 0. A negative power or an enemy of zero gives 0 as well.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 4)]
    [InlineData(-1, 500, 0)]
    [InlineData(100, 0, 0)]
    [InlineData(300, 500, 4)]
    [InlineData(400, 500, 3)]
    [InlineData(650, 500, 2)]
    [InlineData(760, 500, 1)]
    [InlineData(900, 500, 0)]
    public void PowerFallsIntoBands(int mine, int enemy, int band) => Assert.Equal(band, NUtil.ComparePowerIndex(mine, enemy));

    [Fact]
    public void AnglesKeepTheirOddities()
    {
        // One full turn at most is taken off, so 540 becomes 180, and -270 is left as it is.
        // ClampHalfAngle shifts by half a turn instead: 270 becomes 90, -200 becomes -20, and 180
        // stays.
        Assert.Equal([-90, 180, -270], new float[] { 270, 540, -270 }.Select(NUtil.WrapAngle));
        Assert.Equal(new Vector3(90, -20, 180), NUtil.ClampHalfAngle(new Vector3(270, -200, 180)));
    }

    [Fact]
    public void AChanceOfZeroStillDraws()
    {
        Rng.Seed(7);
        Assert.False(NUtil.TestChance(0));
        // The next value after the same seed shows how many draws were used. A chance of 0 must
        // use as many as a chance of 1, or every later random result would shift.
        var afterZero = Rng.Value;
        Rng.Seed(7);
        Assert.True(NUtil.TestChance(1));
        Assert.Equal(afterZero, Rng.Value);
    }

    [Fact]
    public void RewardsAddUpWithoutChangingTheOriginalsAndHeroesStaySingle()
    {
        NetRewardData gold = new() { RewardIndex = 1, RewardCount = 100 };
        NetRewardData hero = new() { RewardReposit = NRewardReposit.CardInven, RewardCount = 1 };
        // The two gold rewards merge into 200, the null is skipped, and the heroes stay two
        // entries of 1. The sum must go into a copy, since the list holds the same gold object
        // twice.
        Assert.Equal([200, 1, 1], NUtil.BringTogether([gold, hero, null, gold, hero])!.Select(reward => (int)reward.RewardCount));
        Assert.Equal(100, (int)gold.RewardCount);
        Assert.Null(NUtil.BringTogether([]));
    }

    [Fact]
    public void FiltersAddEachTypeOnce()
    {
        List<NItemType> types = [];
        SortTool.ConvertFilterToItem(FilterType.Weapon, types);
        SortTool.ConvertFilterToItem(FilterType.Weapon, types);
        Assert.Equal([NItemType.Weapon, NItemType.MaterialEnhance], types);
        SortTool.ConvertFilterToItem(FilterType.Etc, types);
        // The two weapon types stay from before, and Etc adds 84 others without repeating them.
        Assert.Equal(2 + 84, types.Count);
    }

    [Theory]
    [InlineData(NGuildMemberSort.Authority, true, "Cid Ann Bea")]
    [InlineData(NGuildMemberSort.Tax, true, "Bea Ann Cid")]
    [InlineData(NGuildMemberSort.Tax, false, "Cid Ann Bea")]
    [InlineData(NGuildMemberSort.Contribution, true, "Bea Ann Cid")]
    // A battle power has no time of its own: equal ones go by name.
    [InlineData(NGuildMemberSort.BattlePoint, true, "Ann Bea Cid")]
    [InlineData(NGuildMemberSort.BattlePoint, false, "Cid Bea Ann")]
    public void MembersTieByTimeAndThenByName(NGuildMemberSort key, bool highFirst, string expected)
    {
        List<NetGuildMemberInfo> members =
        [
            new()
            {
                user_nickname = "Bea",
                tax = 100,
                tax_update_dt = Clock.Now,
                contributiveness = 50,
                contributiveness_update_dt = Clock.Now,
            },
            new() { user_nickname = "Cid", guild_member_grade = NGuildGrade.Master },
            new()
            {
                user_nickname = "Ann",
                tax = 100,
                tax_update_dt = Clock.Now.AddHours(1),
                contributiveness = 50,
                contributiveness_update_dt = Clock.Now.AddHours(1),
            },
        ];
        (SortTool.sm_MemberSort, SortTool.sm_MemberSortHigh) = (key, highFirst);
        // The comparison reads its key and direction from the static fields set just above. Bea
        // and Ann tie on tax, and high first puts Bea ahead for her earlier time. Low first turns
        // the whole order round, ties included.
        members.Sort(SortTool.SortNetMember);
        Assert.Equal(expected, string.Join(' ', members.Select(member => member.user_nickname)));
    }

    [Fact]
    public void QueuedActionsRunOneAFrameInOrder()
    {
        var order = "";
        Excute.Ins.Call(() => order += "a");
        Excute.Ins.Call(() => order += "b");
        // One frame runs one action, even though both are already waiting.
        StepFrames();
        Assert.Equal("a", order);
        StepFrames();
        Assert.Equal("ab", order);
    }
}
