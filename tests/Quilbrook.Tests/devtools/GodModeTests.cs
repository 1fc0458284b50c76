/*
 * Deals 99,999 damage to a hero and a foe while one console toggle is held, and checks that only
 * the toggle's own side survives, with one hit point.
 */
using Quilbrook.Data;
using Quilbrook.DevTools;
using static NCheat.NCheatCommander;

namespace Quilbrook.Tests.DevTools;

public sealed class GodModeTests : BattleTest
{
    [Theory]
    [InlineData("god", 1, 0)]
    [InlineData("devil", 0, 1)]
    public void A_held_toggle_keeps_its_side_at_one_hit_point(string toggle, long heroLeft, long foeLeft)
    {
        var console = new Node("Console").Add<NCheatManager>();
        console.m_CheatCommands[toggle] = new NCheatCommand(toggle);
        var (hero, foe) = (Hero(), Foe());

        hero.TakeDamage(NVitalDealType.AdDamage, 99_999, 0, notiBuff: true, foe, null);
        foe.TakeDamage(NVitalDealType.AdDamage, 99_999, 0, notiBuff: true, hero, null);

        // Health may fall below zero, so both values are raised to at least 0 before comparing.
        Assert.Equal((heroLeft, foeLeft), (Math.Max(0, hero.m_Ability.Hp), Math.Max(0, foe.m_Ability.Hp)));
    }
}
