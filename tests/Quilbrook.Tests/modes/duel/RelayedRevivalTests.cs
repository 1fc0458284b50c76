using Quilbrook.Battle;
using Quilbrook.Data;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests.Modes;

/// <summary>A revival that the duel's room relays, on a real socket, in a running live duel: both games then show it alike.</summary>
public sealed class RelayedRevivalTests() : BattleTest(NGameMode.PvPManual)
{
    private readonly SocketRoom room = new(() => StepFrames());

    public override void Dispose()
    {
        room.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_other_games_fallen_unit_stands_up_and_a_units_own_life_becomes_the_rooms()
    {
        var (hero, foe, fallenHero) = (Hero(), Foe(), Hero(x: -2));
        foreach (var unit in new[] { foe, fallenHero })
            unit.RecvTakeDamage(0, NVitalDealType.AdDamage, 5000, 0, notiBuff: false, null, null, printDamage: false);
        Assert.Equal(NPlayerState.Disable, foe.PlayerState);
        // This game raised its own hero already, with more life than the room allows.
        hero.m_Ability.Hp = 100;

        room.Connect();
        room.Say(
            new SC_Resurrection_Res
            {
                UserSeq = 9,
                CardSeq = [foe.CardSeq, hero.CardSeq],
                Hp = [300, 80],
            }
        );
        room.Until(() => foe.PlayerState == NPlayerState.Enable);

        Assert.Equal((300L, 80L), (foe.m_Ability.Hp, hero.m_Ability.Hp));
        Assert.Equal((NPlayerState.Disable, 1), (fallenHero.PlayerState, foe.m_ReviveCount));
    }
}
