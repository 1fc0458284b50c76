using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>
/// A hero's stats on a unit of no field, for the hero's sheet: its buffs are counted as the game counts them, and take a second
/// application or a further stack as the kinds' dormant forms do; none shows anything or sets anything off, for there is no
/// field. The unit holds the hero's base attack and ultimate from its rows, no skill at a level of its own and none in use,
/// and stands in no mode.
/// </summary>
public sealed class SheetStats : UnitStats<SheetStats.Buff>
{
    private readonly SheetUnit _unit;

    public SheetStats(NCardInstance hero)
    {
        m_CardInst = hero;
        _unit = new(this, hero);
    }

    protected override IStatUnit Unit => _unit;

    public override Buff CreateBuffInstance() => new(this);

    public override bool GetDevilEnableState(NSkillInstance? atSkillInst = null) =>
        atSkillInst?.m_SkillData?.m_TarBuffData?.GetBuffType() != NBuffType.PhotonPass
        && m_BuffInstList.TrueForAll(static buff => buff.BuffType != NBuffType.PhotonPass);

    public override int GetTotalSkillAdDamage(int skillLevel, NSkillData skillData) =>
        StatRules.FactorShare(skillData.m_ADFactor, skillLevel, GetTotalAdMax());

    public override int GetTotalSkillApDamage(int skillLevel, NSkillData skillData) =>
        StatRules.FactorShare(skillData.m_APFactor, skillLevel, GetTotalApMax());

    public override int GetTotalSkillDamage(NJobType jobType, NSkillInstance? skillInst, BuffStats? exceptBuffInst = null) =>
        skillInst is { m_SkillData: { } skill, m_SkillLevel: var level }
            ? Maths.FloorToInt(
                GetSkillRatio(jobType, skill) * skill.GetDamage(level)
                    + GetTotalSkillAdDamage(level, skill)
                    + GetTotalSkillApDamage(level, skill)
            )
            : 0;

    public override float GetTotalBuffValue(
        NBuffData buffData,
        NSkillInstance? skillInst,
        NItemInstance? itemInst,
        BuffStats? exceptBuffInst = null
    ) => StatRules.BuffValue(buffData, itemInst);

    public override float GetTotalBuffPersent(
        NBuffData buffData,
        NSkillInstance? skillInst,
        NItemInstance? itemInst,
        BuffStats? exceptBuffInst = null
    ) => StatRules.BuffPercent(buffData, itemInst);

    /// <summary>Puts on the buffs that come with the hero, as a server holds its side to them: none that only the game's stores know.</summary>
    public void Build(UnitBacking backing) => Build(m_CardInst!, backing, fromStores: false);

    /// <summary>
    /// Puts on a buff that a skill lays in the fight, as many times as it stacks, as the unit would wear it at its most: as it is
    /// laid, or once it has woken; or only so many times.
    /// </summary>
    public void Wear(NBuffData buff, NSkillInstance skill, bool active = false, int? times = null)
    {
        times ??= StacksOf(buff);
        for (var time = 0; time < times; time++)
            PutOn(new Putting(this, aboutOwner: false), buff, skill, null, buffActive: active, notify: true, fromNetCardSeq: 0);
    }

    /// <summary>How many times a unit may wear the buff at once, as it stacks.</summary>
    public static int StacksOf(NBuffData buff) => Math.Max(buff.BuffTypeData?.m_BuffOverlapCount ?? 1, 1);

    protected override int LevelsFromBuffs()
    {
        var levels = 0;
        foreach (var buff in m_BuffInstList)
            if (buff is { m_UpdateSkip: false, m_ForceDelete: false })
                levels = BuffKinds.LevelWith(buff, levels);
        return levels;
    }

    protected override Buff? AddBuildBuff(NBuffData? buff, NSkillInstance? skill = null, NItemInstance? item = null) =>
        PutOn(new Putting(this, aboutOwner: false), buff, skill, item, buffActive: false, notify: true, fromNetCardSeq: 0);

    /// <summary>One buff of the sheet's unit, which the unit gave itself.</summary>
    public sealed class Buff(SheetStats host) : BuffStats
    {
        internal bool m_AboutOwner;

        protected override IBuffStats HostStats => host;
        protected override IStatUnit OwnerUnit => host._unit;
        protected override IStatUnit? CasterUnit => host._unit;
        protected override IStatUnit? TargetUnit => m_AboutOwner ? host._unit : null;
        protected override bool IsOwnCast => true;
    }

    /// <summary>A buff put on the sheet's unit answers from its kind alone; a stack may put on the row that the kind names.</summary>
    private readonly struct Putting(SheetStats host, bool aboutOwner) : IBuffPutting<Buff>
    {
        public bool Again(Buff existing) => existing.m_BuffActivate || BuffKinds.TakesAgainWhileDormant(existing);

        public void StacksUp(Buff existing)
        {
            if (!existing.m_BuffActivate && BuffKinds.PutOnAtStack(existing) is { } row)
                host.PutOn(new Putting(host, aboutOwner: true), row, existing.m_BySkillInst, existing.m_ByItemInst, false, true, 0);
        }

        public void Introduce(Buff buff) => buff.m_AboutOwner = aboutOwner;

        public void Begin(Buff buff) { }

        public void End(Buff buff) { }

        public void Added(Buff buff) { }
    }

    /// <summary>The unit of no field that the sheet is of.</summary>
    private sealed class SheetUnit(SheetStats stats, NCardInstance hero) : IStatUnit
    {
        public NTeamFlag GetTeamFlag() => NTeamFlag.User;

        public NTeamFlag Team => NTeamFlag.User;

        public NCardInstance? CardInst => hero;

        public NCardData? CardData => hero.CardData;

        public NGameMode Mode => NGameMode.None;

        public bool AgainstMonsters => false;

        public IBuffStats Stats => stats;

        public NSkillData? BaseSkill => hero.CardData?.FirstBaseSkill;

        public NSkillData? ActiveSkill => null;

        public bool IsUltimateSkill(NSkillData? skill) => skill != null && skill == hero.CardData?.m_UltimateSkillData;

        public int? SkillLevelOf(NSkillData skill) => null;

        public float SkillDamageOf(NSkillInstance? skill) => stats.GetTotalSkillDamage(stats.GetJobType(), skill);
    }
}
