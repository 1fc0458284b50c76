/*
 * Checks three calculations by their results alone, without stepping a fight: where a formation
 * slot stands, how many stars a stage earns, and how much damage gets through defence. The
 * theories share no state, and their rows sit on the limits where the result changes.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Data.NFormationType;

namespace Quilbrook.Tests.Battle;

public sealed class BattleArithmeticTests : EngineTest
{
    /// <summary>
    /// The spot is at x 10, so a slot's offset is x less 10: slot 1 of FormationType_32 stands 1
    /// back and 0.75 aside. FormationType_Max leaves the slot on the spot itself, but
    /// FormationType_None still moves slot 5.
    /// </summary>
    [Theory]
    [InlineData(TroopType.Troop_Base, FormationType_32, 1, false, 9, 0.75f)]
    [InlineData(TroopType.Troop_Base, FormationType_None, 5, false, 12, -1.35f)]
    [InlineData(TroopType.Troop_Base, FormationType_32, 5, true, 12, -0.15f)]
    [InlineData(TroopType.Troop_Base, FormationType_41, 2, false, 7, 0.15f)]
    [InlineData(TroopType.Troop_Base, FormationType_14, 0, false, 10, 0)]
    [InlineData(TroopType.Troop_Base, FormationType_Max, 1, false, 10, 0)]
    [InlineData(TroopType.Troop_Arena, FormationType_32, 4, false, 5, 1.2f)]
    [InlineData(TroopType.Troop_Pvp, FormationType_32, 3, false, 10.4f, -0.975f)]
    public void SlotsStandAroundTheirSpot(TroopType troop, NFormationType formation, byte slot, bool flip, float x, float z)
    {
        // The identity rotation below leaves the offsets unturned, so they can be read straight
        // off the axes.
        var side = new Node("Side").Add<NDeckManager>();

        var position = side.GetBattlePositionFromSpot(new(10, 0, 0), Quaternion.Identity, slot, troop, formation, flip);

        // Assert.True shows no values of its own, so the position is passed as the message.
        Assert.True(new Vector3(x, 0, z) == position, position.ToString());
    }

    /// <summary>
    /// At Normal, 91 s without a loss already earns two stars, yet 120.9 s with a loss still earns
    /// two and 121 s one.
    /// </summary>
    [Theory]
    [InlineData(NLevelOfDifficulty.Normal, 90.5f, false, 3)]
    [InlineData(NLevelOfDifficulty.Normal, 91, false, 2)]
    [InlineData(NLevelOfDifficulty.Normal, 120.9f, true, 2)]
    [InlineData(NLevelOfDifficulty.Normal, 121, true, 1)]
    [InlineData(NLevelOfDifficulty.Epic, 100, false, 3)]
    [InlineData(NLevelOfDifficulty.Hell, 100, false, 2)]
    [InlineData((NLevelOfDifficulty)4, 1, true, 1)]
    public void TimeAndLossesEachCostAStar(NLevelOfDifficulty difficulty, float seconds, bool lostHero, int stars) =>
        Assert.Equal(stars, NStageInstance.Stars(difficulty, seconds, lostHero));

    /// <summary>
    /// The order shows in the third row: 1500 less 100 is 1400, halved to 700, less 100 is 600,
    /// halved to 300, and a defence of 300 halves the 1000 damage. Reduction can push defence below
    /// zero and raise the damage to 1500, but piercing stops at zero, as 50 pierced by 400 gives
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 0, 0, 0, 500)]
    [InlineData(0, 300, 0.5f, 50, 0.5f, 1500)]
    [InlineData(1500, 100, 0.5f, 100, 0.5f, 500)]
    [InlineData(50, 0, 0, 400, 0, 1000)]
    public void DefenceIsReducedThenPierced(
        int defence,
        int reduction,
        float reductionRatio,
        float pierce,
        float pierceRatio,
        int damage
    ) => Assert.Equal(damage, DamageRules.Mitigate(1000, DamageRules.Pierce(defence, reduction, reductionRatio, pierce, pierceRatio)));
}
