using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Data.NBuffType;
using static Quilbrook.Tests.Battle.Pose;

namespace Quilbrook.Tests.Battle;

/// <summary>How a control effect holds its wearer while it lasts.</summary>
public enum Pose
{
    /// <summary>It only stops what the unit was doing.</summary>
    Stopped,

    /// <summary>It also plays the dazed reaction, until it ends.</summary>
    Dazed,

    /// <summary>It also freezes the unit's animation, until it ends.</summary>
    Frozen,
}

/// <summary>
/// The control effects: each stops the foe in the middle of its attack, puts it in its pose, and at its end lets it go.
/// Some act only in their active form. Stone skin counts the hits that its wearer takes and turns an attacker to stone.
/// </summary>
public sealed class ControlTable : KindTableTest
{
    // kind, the form that holds the unit (null: either), the pose it holds it in
    private static readonly (NBuffType Kind, bool? Active, Pose Pose)[] Table =
    [
        (Stun, null, Dazed),
        (AbsTimeStun, null, Dazed),
        (StunPunch, null, Dazed),
        (Sleep, null, Dazed),
        (KissOfSnake, null, Dazed),
        (Coma, null, Dazed),
        (KnockBack, null, Stopped),
        (GlideAttker, null, Stopped),
        (GlideAttkerActive, null, Stopped),
        (Taken, null, Stopped),
        (KnockBackVerticality, null, Stopped),
        (WaterJail, null, Stopped),
        (SkullFear, null, Stopped),
        (ForceJail, null, Stopped),
        (IceJail, null, Frozen),
        (GraceOfIce, true, Frozen),
        (ColdFrost, true, Frozen),
        (IS_NorthGlacier, true, Frozen),
        (GazeOfFear, true, Frozen),
        (HuntingTrap, true, Dazed),
        (AwStun, true, Dazed),
        (IH_SkillAttStun, true, Dazed),
        (MakingAshes, true, Dazed),
        (ShoutOfOppression, true, Stopped),
        (IA_Fear, true, Stopped),
        (DivineBeing, true, Stopped),
        (PhotonExplosion, true, Stopped),
    ];

    public static TheoryData<NBuffType, bool?, Pose> Controls => new(Table);

    public static TheoryData<NBuffType> ActiveOnly => new(Table.Where(row => row.Active == true).Select(row => row.Kind));

    [Theory]
    [MemberData(nameof(Controls))]
    public void AControlStopsItsWearerAndHoldsItInItsPoseUntilItEnds(NBuffType kind, bool? active, Pose pose)
    {
        StartAttacking();

        var control = Put(kind, active ?? false, seconds: 1);

        Assert.Equal((false, pose == Dazed, pose == Frozen), (Them.m_Ai.IsSkillSync(), IsDazed, IsFrozen));
        control.m_ForceDelete = true;
        StepFrames(2);
        Assert.Equal((false, false), (IsDazed, IsFrozen));
    }

    [Theory]
    [MemberData(nameof(ActiveOnly))]
    public void AControlThatActsActiveLeavesItsCarrierAlone(NBuffType kind)
    {
        StartAttacking();

        Put(kind, active: false, seconds: 1);

        Assert.Equal((true, false, false), (Them.m_Ai.IsSkillSync(), IsDazed, IsFrozen));
    }

    /// <summary>
    /// The carriers that control in their active form wear their effect, the act effect or the begin effect, on the unit that
    /// they hold, and only then. Each row has only the effect that its kind wears, since any buff may show a begin effect.
    /// </summary>
    [Theory]
    [InlineData(AwStun, false)]
    [InlineData(IH_SkillAttStun, false)]
    [InlineData(ShoutOfOppression, false)]
    [InlineData(IA_Fear, false)]
    [InlineData(GraceOfIce, true)]
    [InlineData(ColdFrost, true)]
    [InlineData(IS_NorthGlacier, true)]
    public void AnActiveControlWearsItsEffect(NBuffType kind, bool begin)
    {
        var row = Row(kind);
        var glow = Rows.Path("bundle/shape/effect/buff/glow_fire");
        if (begin)
            row.BuffTypeData!.m_BeginBuffPath = glow;
        else
            row.BuffTypeData!.m_ActBuffPath = glow;

        var (dormant, active) = (Give(Them, row), Rouse(Them, row));

        Assert.Equal((false, true), (dormant.m_InitEffect is not null, active.m_InitEffect is not null));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void StoneSkinTurnsAnAttackerToStoneAtItsThirdStack(int hits, bool stone)
    {
        Give(Us, Row(StoneSkin, stacks: 5));

        for (var hit = 0; hit < hits; hit++)
            Hit(Them, Us);
        StepFrames();

        var skin = Them.m_Ability.FindBuffInst(StoneSkin, buffActive: true)!;
        Assert.Equal((stone ? 0 : hits - 1, !stone), (skin.m_OverlapCount, Them.m_Ability.GetEnableState()));
        Assert.Equal(stone ? 0 : 1, Them.m_Ai.m_Animators[0].Speed);
    }

    [Fact]
    public void StoneLetsGoOfTheAttackerWhenItEnds()
    {
        var own = Shaders(Them);
        Give(Us, Row(StoneSkin, stacks: 5));
        for (var hit = 0; hit < 3; hit++)
            Hit(Them, Us);
        StepFrames();
        Assert.Equal((false, 0f), (Them.m_Ability.GetEnableState(), Them.m_Ai.m_Animators[0].Speed));

        Assert.NotEqual(own, Shaders(Them));

        Them.m_Ability.FindBuffInst(StoneSkin, buffActive: true)!.m_ForceDelete = true;
        StepFrames(2);

        Assert.Equal((true, 1f), (Them.m_Ability.GetEnableState(), Them.m_Ai.m_Animators[0].Speed));
        Assert.Equal(own, Shaders(Them));
    }

    private static List<Shader> Shaders(NPlayer unit) => [.. unit.m_RendererList.Select(renderer => renderer.Material.Shader)];

    /// <summary>
    /// A sleeper wakes once the hits of other skills have dealt its value and its share of its wearer's magic, 150 and half
    /// of 100 here: the first hit of 100 leaves it asleep, the second leaves nothing and wakes it.
    /// </summary>
    [Theory]
    [InlineData(Sleep)]
    [InlineData(KissOfSnake)]
    [InlineData(Coma)]
    public void ASleeperWakesWhenOtherSkillsHaveDealtItsValueAndItsShareOfMagic(NBuffType kind)
    {
        Give(Them, Row(kind, value: 150, percent: 50), Us, Rows.Whirl);

        Hit(Us, Them);
        Assert.True(Has(Them, kind));
        Hit(Us, Them);
        Assert.False(Has(Them, kind));
    }

    /// <summary>A skill that itself puts units to sleep, on its target or on its user, never wakes a sleeper; a heal neither.</summary>
    [Theory]
    [InlineData(Sleep, false)]
    [InlineData(Sleep, true)]
    [InlineData(KissOfSnake, false)]
    [InlineData(KissOfSnake, true)]
    public void ASkillThatLullsLeavesASleeperAsleep(NBuffType lull, bool onItsUser)
    {
        var sleep = Give(Them, Row(Sleep, value: 50), Us, Rows.Whirl);
        var lulling = Rows.Finale;
        if (onItsUser)
            lulling.m_SelfBuffDataId = Row(lull).m_BuffIndex;
        else
            lulling.m_TarBuffDataId = Row(lull).m_BuffIndex;

        sleep.OnBuffNotify_OnHitDamage(100, 0, Us, new(lulling), null, null);
        sleep.OnBuffNotify_OnHitDamage(-100, 0, Us, new(Rows.Slash), null, null);
        Assert.True(Has(Them, Sleep));
        sleep.OnBuffNotify_OnHitDamage(100, 0, Us, new(Rows.Slash), null, null);
        Assert.False(Has(Them, Sleep));
    }

    /// <summary>
    /// A frightened unit sets out for a spot three away at once and again every two seconds: over four and a half seconds, at
    /// 0, 2 and 4. A carrier that frightens only in its active form leaves its dormant wearer where it is.
    /// </summary>
    [Theory]
    [InlineData(SkullFear, false, 3)]
    [InlineData(ShoutOfOppression, true, 3)]
    [InlineData(ShoutOfOppression, false, 0)]
    [InlineData(IA_Fear, true, 3)]
    [InlineData(IA_Fear, false, 0)]
    public void AFrightenedUnitWandersOffAtOnceAndEveryTwoSeconds(NBuffType kind, bool active, int walks)
    {
        // The wander asks for ground below the unit, which the field's picker finds.
        new Node("Picker")
            .Add<NSmartPickManager>()
            .m_GroundMask = 1 << Layers.Ground;
        var start = Them.Position;

        Put(kind, active, seconds: 10);
        var reserved = new HashSet<NAiBase.NSkillReserveInfo>(ReferenceEqualityComparer.Instance);
        for (var frame = 0; frame < 4.5f / FrameTime; frame++)
        {
            StepFrames();
            if (Them.m_Ai.m_SkillReserveInfoList is [var walk])
                reserved.Add(walk);
        }

        Assert.Equal(walks, reserved.Count);
        Assert.All(
            reserved,
            walk => Assert.Equal((null, 1, 3f), (walk.m_ReserveSkillData, walk.m_TarMove, MathF.Round((walk.m_TarPos - start).Length, 3)))
        );
    }

    /// <summary>
    /// A fear that acts in its active form lets its wearer's mind go idle as it ends, whatever the wearer was about; its
    /// dormant form leaves the mind as it is.
    /// </summary>
    [Theory]
    [InlineData(ShoutOfOppression, true, NAiState.AiState_None)]
    [InlineData(ShoutOfOppression, false, NAiState.AiState_Hold)]
    [InlineData(IA_Fear, true, NAiState.AiState_None)]
    [InlineData(IA_Fear, false, NAiState.AiState_Hold)]
    public void AnActiveFearLetsItsWearersMindGoIdleAsItEnds(NBuffType kind, bool active, NAiState after)
    {
        Put(kind, active, seconds: 1);
        StepSeconds(0.9f);
        Them.m_Ai.m_AiState = NAiState.AiState_Hold;

        StepSeconds(0.2f);

        Assert.Equal((false, after), (Has(Them, kind, active), Them.m_Ai.m_AiState));
    }

    /// <summary>The grace of ice thaws when a unit of fire heals its frozen wearer; no hit does that, nor another element's heal.</summary>
    [Theory]
    [InlineData(NAttribute.Fire, true, -100, false)]
    [InlineData(NAttribute.Water, true, -100, true)]
    [InlineData(NAttribute.Fire, true, 100, true)]
    [InlineData(NAttribute.Fire, false, -100, true)]
    public void AHealerOfFireThawsTheGraceOfIce(NAttribute element, bool active, int dealt, bool frozen)
    {
        Us.CardData!.m_Attribute = element;
        var ice = Put(GraceOfIce, active, seconds: 10);

        ice.OnBuffNotify_OnHitDamage(dealt, 0, Us, new(Rows.Slash), null, null);

        Assert.Equal(frozen, Has(Them, GraceOfIce, active));
    }

    private bool IsDazed => Them.m_Ai.AniState_Integer(AnimationNames.Damage) == AnimationNames.StunReaction;

    private bool IsFrozen => Them.m_Ai.m_Animators[0].Speed == 0;

    /// <summary>Has the foe start a base attack on the hero.</summary>
    private void StartAttacking()
    {
        Order(Them, Rows.Slash, Us);
        StepUntil(Them.m_Ai.IsSkillSync);
    }

    private NBuffInstance Put(NBuffType kind, bool active, float seconds) =>
        Them.m_Ability.AddBuffInstance(Us, Them, Row(kind, seconds: seconds), new(Rows.Slash), buffActive: active)!;
}
