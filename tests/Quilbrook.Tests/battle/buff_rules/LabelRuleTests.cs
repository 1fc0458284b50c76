/*
 * Reads the labels that buff rules float up by collecting the label components under a GUI node
 * that each test builds for itself. A test gives units rows named "Fear", sets off a hit, skill or
 * kill, and compares the labels as pairs of the unit they hang on and their text. Labels present
 * before the event have to be told apart from those it raises.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>The names and numbers that the rules float up, and over whom.</summary>
public sealed class LabelRuleTests : BuffRuleTest
{
    private readonly Node gui = new Node(NManagerBase.UiCameraName).Add<GuiRoot>().Node;

    /// <summary>
    /// The body runs after the base constructor, unlike the initialiser of gui, which runs before
    /// it.
    /// </summary>
    public LabelRuleTests() => Fight.Hud.m_ShowGameGui = true;

    private List<(NPlayer?, string)> Labels =>
        [.. gui.GetAllInChildren<NBuffPresentGui>().Select(label => (label.m_AttachObj?.Get<NPlayer>(), label.m_BuffLabel.Text))];

    /// <summary>A row whose name is "Fear".</summary>
    private NBuffData Named(NBuffType kind, float percent = 0, float value = 0, float max = 0)
    {
        var row = Row(kind, percent, value, max);
        row.BuffTypeData!.m_BuffDescNs = "emo_Fear";
        return row;
    }

    [Theory]
    [InlineData(WeakPointAttack, false)]
    [InlineData(TargetOfAssassination, true)]
    [InlineData(ColdFrost, false)]
    [InlineData(IS_NorthGlacier, false)]
    public void AMarkShowsItsCountOverTheTargetOrOverTheMarker(NBuffType kind, bool overMarker)
    {
        Give(Us, Named(kind), skill: Rows.Whirl);
        // Labels raised by giving the mark itself are set aside here, so that only what the hit
        // adds is compared.
        var shownAtStart = Labels;

        Hit(Us, Them);

        Assert.Equal([(overMarker ? Us : Them, "Fear(1)")], Labels.Except(shownAtStart));
    }

    [Fact]
    public void AHealThatTheOwnerMayNotTakeIsShownWithItsAmount()
    {
        Give(Us, Named(AwOnSkillRecover, percent: 10));
        Give(Us, Row(Ignition));
        // Half of 1000 life leaves room for the heal of 10 percent, 100, so a life still at 500
        // means that it was refused and not that the owner was full.
        Us.m_Ability.Hp = 500;

        Us.m_Ability.OnBuffNotify_OnSkill(Rows.Whirl, 0);

        Assert.Equal(500, Us.m_Ability.Hp);
        Assert.Equal([(Us, "Fear(100)")], Labels);
    }

    [Fact]
    public void ABountyThatTheAssassinMayNotTakeAsLifeIsNotAnnounced()
    {
        Rouse(Them, Row(TargetOfAssassination, percent: 10), Us);
        Give(Us, Row(Ignition));
        (Us.m_Ability.Hp, Us.m_Ability.Mana) = (500, 0);

        Kill(Them, Us);

        Assert.Equal((500, 10), (Us.m_Ability.Hp, Us.m_Ability.Mana));
        Assert.Empty(Labels);
    }

    [Fact]
    public void AFairyTearIsShownWhileItsWorthGrowsToItsRoundedMaximum()
    {
        Give(Us, Named(IW_FairyTear, value: 19, max: 19.6f));

        Assert.Equal(
            [1, 1, 0],
            Enumerable
                .Range(0, 3)
                .Select(_ =>
                {
                    Us.m_Ability.OnBuffNotify_OnSkill(Rows.Whirl, 0);
                    var shown = Labels.Count;
                    // Two seconds let a label fade before the next count; otherwise the second
                    // cast's label would still be counted at the third, which expects 0.
                    StepSeconds(2);
                    return shown;
                })
        );
    }
}
