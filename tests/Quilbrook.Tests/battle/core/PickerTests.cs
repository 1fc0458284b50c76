/*
 * Feeds touches straight into the pickers and checks that a gesture belongs to the hero on which
 * its latest press began. The constructor brings one hero and one foe onto the field. The tests
 * first leave a press on the hero without its release, then press on the hero or on nothing, so a
 * picker that kept the old press would fail the false rows.
 */
using Quilbrook.Battle;
using Quilbrook.Net;
using Touch = Quilbrook.App.NPickManagerBase.NTouchInfo;

namespace Quilbrook.Tests.Battle;

public sealed class PickerTests : StageTest
{
    /// <summary>
    /// A way long enough for the gesture to count as a drag; the taps pass default instead.
    /// </summary>
    private static readonly Vector3 Aside = Vector3.Right * 50;

    private readonly NPlayer hero;

    public PickerTests()
    {
        Enlist(1);
        AddWave([Monster()]);
        BeginFight();
        hero = Heroes.Units.Single();
    }

    private static NTacticalSystemGui Tactical => NTacticalSystemGui.sm_Instance!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapGivesTheOrdersToTheHeroOnlyIfTheLastTouchBeganOnIt(bool isOnHero)
    {
        var picker = BattlePickerAfterALostTouch();

        picker.ProcInputDown(isOnHero ? On(hero) : new(), default);
        picker.ProcInputUp(new(), default);
        // Leaves time for the selection to come about, and in the false row for a wrong one to
        // show.
        StepSeconds(1);

        Assert.Equal(isOnHero, Tactical.SelectedPlayer == hero);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragToAFoeSendsTheHeroOnlyIfItBeganOnIt(bool isOnHero)
    {
        var (picker, foe) = (BattlePickerAfterALostTouch(), Foes.Units.Single());

        picker.ProcInputDown(isOnHero ? On(hero) : new(), default);
        picker.ProcInputMove(On(foe), Aside, Aside);
        picker.ProcInputUp(On(foe), Aside);

        Assert.Equal(isOnHero ? foe : null, hero.m_Ai.m_TacticalTarget);
        Assert.False(Tactical.IsOpenTacticalSystem());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapOnADecksFigureSelectsItOnlyIfTheLastTouchBeganOnIt(bool isOnHero)
    {
        var picker = new Node("Picker").Add<NRtDeckPickManager>();
        picker.ProcInputDown(On(hero), default);

        picker.ProcInputDown(isOnHero ? On(hero) : new(), default);
        picker.ProcInputUp(new(), default);

        Assert.Equal(isOnHero, NSession.sm_Session!.m_SelectCardGuid == hero.m_CardInstance!.m_CardGuid);
    }

    /// <summary>
    /// The picker learns what was touched through the collider; a plain new() is a touch that hit
    /// nothing.
    /// </summary>
    private static Touch On(NPlayer unit) => new() { m_Hit = new(unit.Node.Get<Collider>()!, unit.Node.Position, default, 0) };

    /// <summary>A touch that began on the hero has ended over the GUI, where the picker does not hear of it.</summary>
    private NRealTurnPickManager BattlePickerAfterALostTouch()
    {
        var picker = new Node("Picker").Add<NRealTurnPickManager>();
        picker.m_TargetConnectPrefab = Tactical.m_TargetConnectEff;
        picker.ProcInputDown(On(hero), default);
        return picker;
    }
}
