/*
 * Gives the hero one buff at a time and reads back the label that floats up, so that each kind,
 * form and caster's side is pinned to one word or to silence. The constructor and a field set up
 * the interface first; the theory then builds a row whose two names are known, starts the buff and
 * compares what the Labels property finds under that interface. No frame is stepped in between, so
 * a label has to exist as soon as the buff has been added. A separate test goes through the
 * emotion kinds and checks their icon flag instead of a label.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Tests.Battle;

/// <summary>
/// What a buff floats over the hero as it begins: its name as a benefit ("Fear" here), as a harm ("Eagerness"), or nothing. A
/// kind with no word of its own names a benefit when its caster and the unit it is about are of one side.
/// </summary>
public sealed class BeginLabelTable : KindTableTest
{
    /// <summary>
    /// The labels are looked for under this node only. As a field initialiser it runs before the
    /// base class's constructor, so it cannot lean on anything set up there.
    /// </summary>
    private readonly Node gui = new Node(NManagerBase.UiCameraName).Add<GuiRoot>().Node;

    /// <summary>
    /// Runs after the base constructor, and again for each case, since xUnit builds a new instance
    /// of the class for every one.
    /// </summary>
    public BeginLabelTable() => Fight.Hud.m_ShowGameGui = true;

    /// <summary>
    /// The columns are the kind, whether the active form is given, whether the foe casts it, and
    /// the expected word, null for none. Rows for a fixed word use the caster that would give the
    /// other word if sides counted: AdUp comes from the foe and still reads "Fear", SandVortex from
    /// the hero itself and still reads "Eagerness".
    /// </summary>
    [Theory]
    // Those that show nothing as they begin.
    [InlineData(SpaceBlade, false, false, null)]
    [InlineData(MakeTarget, false, false, null)]
    [InlineData(FancyCounter, false, false, null)]
    [InlineData(WriteBook, false, false, null)]
    [InlineData(DragonShape, false, false, null)]
    [InlineData(WriteOnceMore, false, false, null)]
    [InlineData(MultipleOpponents, false, false, null)]
    [InlineData(Berserk, false, false, null)]
    [InlineData(SnakeHair, false, false, null)]
    [InlineData(CallForBombing, false, false, null)]
    [InlineData(MaldrekSkill1, false, false, null)]
    [InlineData(ArticaSk1, false, false, null)]
    [InlineData(OvercomingSituation, false, false, null)]
    [InlineData(DragonHealth, false, false, null)]
    // A benefit, whoever cast it.
    [InlineData(AdUp, false, true, "Fear")]
    [InlineData(AdSuckingTime, false, true, "Fear")]
    [InlineData(ApSuckingTime, false, true, "Fear")]
    [InlineData(AdApSuckingTime, false, true, "Fear")]
    [InlineData(WestWind, false, true, "Fear")]
    [InlineData(DivinityWing, false, true, "Fear")]
    // A harm, whoever cast it.
    [InlineData(SandVortex, false, false, "Eagerness")]
    [InlineData(Snowstorm, false, false, "Eagerness")]
    [InlineData(BloodCocoon, false, false, "Eagerness")]
    [InlineData(SoulSprint, false, false, "Eagerness")]
    [InlineData(BreakArmor, false, false, "Eagerness")]
    // A word that follows the sides.
    [InlineData(WhiteShield, false, false, "Fear")]
    [InlineData(WhiteShield, false, true, "Eagerness")]
    [InlineData(PollutionArea, false, true, "Eagerness")]
    [InlineData(WordShield, false, false, "Fear")]
    [InlineData(AirBlade, false, true, "Eagerness")]
    [InlineData(LifeExtraction, false, false, "Fear")]
    // The controls: a stun names a benefit whoever cast it; sleep and fear follow the sides; the carriers' forms speak active.
    [InlineData(Stun, false, true, "Fear")]
    [InlineData(AbsTimeStun, false, true, "Fear")]
    [InlineData(StunPunch, false, true, "Fear")]
    [InlineData(Sleep, false, true, "Eagerness")]
    [InlineData(KissOfSnake, false, false, "Fear")]
    [InlineData(Coma, false, true, "Eagerness")]
    [InlineData(SkullFear, false, true, "Eagerness")]
    [InlineData(AwStun, true, false, "Eagerness")]
    [InlineData(AwStun, false, false, null)]
    [InlineData(IH_SkillAttStun, true, false, "Eagerness")]
    [InlineData(GraceOfIce, true, true, "Eagerness")]
    [InlineData(GraceOfIce, false, false, null)]
    [InlineData(ColdFrost, true, false, "Fear")]
    [InlineData(IS_NorthGlacier, true, true, "Eagerness")]
    [InlineData(IS_NorthGlacier, false, false, null)]
    [InlineData(ShoutOfOppression, true, true, "Eagerness")]
    [InlineData(ShoutOfOppression, false, false, null)]
    [InlineData(IA_Fear, true, false, "Fear")]
    [InlineData(IA_Fear, false, false, null)]
    // Benefits and harms of the heroes' own effects.
    [InlineData(WindAura, false, false, "Fear")]
    [InlineData(Purification, false, false, "Fear")]
    [InlineData(Nightmare, false, false, "Eagerness")]
    [InlineData(Suffocation, false, false, "Eagerness")]
    [InlineData(SoulCrying, false, false, "Eagerness")]
    [InlineData(MollySkill02, false, false, null)]
    [InlineData(StarMarker, false, false, "Fear")]
    [InlineData(StarMarker, false, true, "Eagerness")]
    [InlineData(Provocation, false, false, "Fear")]
    [InlineData(Provocation, false, true, "Eagerness")]
    [InlineData(ThunderHammer, true, false, "Eagerness")]
    [InlineData(ThunderHammer, false, false, null)]
    [InlineData(Referee, true, false, "Eagerness")]
    [InlineData(NebraSkyMoon, true, false, "Fear")]
    [InlineData(SpiderWeb, true, false, "Eagerness")]
    [InlineData(MagneticArrest, true, false, "Eagerness")]
    // One form speaks, the other does not, or each in its own word.
    [InlineData(StoneSkin, false, false, "Fear")]
    [InlineData(StoneSkin, true, false, null)]
    [InlineData(RuneGate, true, false, "Eagerness")]
    [InlineData(RuneGate, false, false, null)]
    [InlineData(HalleyComet, true, true, "Fear")]
    [InlineData(HalleyComet, false, false, "Eagerness")]
    [InlineData(IN_SkillAttSpeedDn, true, false, "Eagerness")]
    [InlineData(IN_SkillAttSpeedDn, false, false, null)]
    [InlineData(GlassOfDrink, true, false, "Fear")]
    [InlineData(GlassOfDrink, false, false, null)]
    [InlineData(IncarnationOfRevenge, true, false, "Fear")]
    [InlineData(Spectrum, true, false, "Fear")]
    [InlineData(RapidBlow, true, false, "Fear")]
    [InlineData(ThorShield, true, false, "Fear")]
    [InlineData(RuneKnowledge, true, false, "Fear")]
    [InlineData(RuneKnowledge, false, false, null)]
    [InlineData(LowTemperature, true, false, "Fear")]
    [InlineData(ChainOfRedemption, true, false, "Fear")]
    [InlineData(ChainOfRedemption, false, false, null)]
    public void ABuffSaysWhatItIsAsItBegins(NBuffType kind, bool active, bool byFoe, string? shown)
    {
        // Both names are filled in for every kind, so a wrong choice shows up as the other word
        // and not as a blank.
        var row = Row(kind);
        (row.BuffTypeData!.m_BuffDescNs, row.BuffTypeData.m_DeBuffDescNs) = ("emo_Fear", "emo_Go");

        // The hero is the wearer in every case; only the caster changes. WhiteShield from the hero
        // gives "Fear", from the foe "Eagerness".
        Us.m_Ability.AddBuffInstance(byFoe ? Them : Us, Us, row, new(Cast), buffActive: active);

        // The whole list is compared, so a second label, or one attached to another unit, fails
        // the case as surely as a wrong word.
        Assert.Equal(shown is null ? [] : [(Us, shown)], Labels);
    }

    [Fact]
    public void AnEmotionHidesItsIcon()
    {
        // Kinds are picked by the prefix of their enum name, so a new one with that prefix joins
        // the test by itself.
        var emotions = Enum.GetValues<NBuffType>().Where(kind => kind.ToString().StartsWith("Emo_")).ToList();

        // The filter itself gives the buff, and ToList makes it run here, once for each kind. The
        // emotions all go to the same hero, one after another, and only those whose icon is not
        // hidden remain.
        var shown = emotions.Where(kind => Give(Us, Row(kind)).m_HideBuffIcon is false).ToList();

        // Without this count the test would pass on an empty list if the prefix stopped matching.
        // It has to change whenever an emotion kind is added or removed.
        Assert.Equal(22, emotions.Count);
        // Comparing lists makes a failure name the kinds at fault.
        Assert.Equal([], shown);
    }

    /// <summary>
    /// Searched afresh on each read, so it reflects the labels present at that moment. The unit is
    /// null when a label is attached to nothing or to something that is not a player, which cannot
    /// match the hero.
    /// </summary>
    private List<(NPlayer?, string)> Labels =>
        [.. gui.GetAllInChildren<NBuffPresentGui>().Select(label => (label.m_AttachObj?.Get<NPlayer>(), label.m_BuffLabel.Text))];
}
