/*
 * Checks how the account stores skill macros by mode and deck: which it accepts when loading,
 * which it shares between modes, and how it trims them to a deck's heroes. The tests build macros
 * with Macro, hand them to the account, and read them back as hero groups through Groups.
 */
using Quilbrook.Net;
using static Quilbrook.Net.NTroopsNo;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Tests.User;

public sealed class SkillMacroTests : PlayerTest
{
    [Fact]
    public void EachModeKeepsOneMacroAndBothDuelsShareTheirs()
    {
        // The two duel entries merge in load order into 1, 2, and are found under deck 1 although
        // the second came with deck 3. The fourth base deck and the invasion are not stored, and
        // the null entry is passed over.
        User.LoadSkillMacro([
            Macro(Troop_Pvp, TroopsNo_1, 1),
            Macro(Troop_PvpManual, TroopsNo_3, 2),
            Macro(Troop_Base, TroopsNo_4, 3),
            Macro(Troop_Invade, TroopsNo_1, 4),
            null,
        ]);

        Assert.False(User.DirtySkillMacro);
        Assert.Equal([1, 2], Groups(Troop_PvpManual, TroopsNo_1));
        Assert.Null(User.GetSkillMacro(Troop_Base, TroopsNo_4));
        Assert.Null(User.GetSkillMacro(Troop_Invade, TroopsNo_1));
        // A base deck without a macro gives an empty list, unlike the null of the unsupported
        // pairs above.
        Assert.Empty(Groups(Troop_Base, TroopsNo_2));
    }

    [Fact]
    public void AMacroKeepsOnlyTheHeroesOfItsDeckAndIsLoadedAnewAfterAClear()
    {
        var (first, second) = (Heroes.TroopTotalList()[0], Heroes.TroopTotalList()[1]);
        User.LoadSkillMacro([Macro(Troop_Arena, TroopsNo_1, 99)]);
        User.Clear();
        // Clearing marks the macros as due for loading; a load takes the mark off again.
        Assert.True(User.DirtySkillMacro);

        User.LoadSkillMacro([Macro(Troop_Arena, TroopsNo_1, first.GetCardGroup(), 99, second.GetCardGroup())]);
        // Group 99 belongs to no hero of the deck and is dropped, and the empty slot between the
        // heroes does no harm. The invasion's match on the next line must leave the arena's macro
        // untouched.
        User.MatchSkillMacro([first, null, second], Troop_Arena, TroopsNo_1);
        User.MatchSkillMacro([first], Troop_Invade, TroopsNo_1);
        Assert.Equal([first.GetCardGroup(), second.GetCardGroup()], Groups(Troop_Arena, TroopsNo_1));

        User.RemoveSkillMacro(Troop_Arena, TroopsNo_1, second.GetCardGroup());
        Assert.Equal([first.GetCardGroup()], Groups(Troop_Arena, TroopsNo_1));
    }

    private static NetSkillMacroData Macro(TroopType type, NTroopsNo troopsNo, params int[] groups) =>
        new()
        {
            troopType = type,
            troopsNo = troopsNo,
            skillmacro_info_list = [.. groups.Select(group => new NetSkillMacroInfo { card_group = group })],
        };

    /// <summary>
    /// A pair without a stored macro gives null and fails here, so callers use this where a list is
    /// expected.
    /// </summary>
    private static IEnumerable<int> Groups(TroopType type, NTroopsNo troopsNo) =>
        User.GetSkillMacro(type, troopsNo)!.Select(step => step.card_group);
}
