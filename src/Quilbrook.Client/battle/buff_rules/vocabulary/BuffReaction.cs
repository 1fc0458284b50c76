using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>
/// A buff's projectile or explosion has met a unit. The kind that it carries decides what happens, in place of its skill;
/// the buff that made it may be long gone.
/// </summary>
/// <param name="source">The unit that the projectile or explosion belongs to.</param>
/// <param name="amount">What it carries: damage, life or mana.</param>
internal readonly struct BuffReaction(
    NBuffType kind,
    NPlayer source,
    NPlayer unit,
    NSkillInstance? skill,
    float amount,
    Vector3 point,
    NProjectile? shot,
    NExplosion? blast
)
{
    private int Whole => Maths.FloorToInt(amount);
    private bool IsAlly => source.FightsBeside(unit);
    private NBuffData? SelfRow => skill?.m_SkillData?.m_SelfBuffData;
    private NBuffData? TargetRow => skill?.m_SkillData?.m_TarBuffData;

    /// <summary>The source's dormant buff of the carried kind.</summary>
    private NBuffInstance? Maker => source.Dormant(kind);

    private bool IsCallFresh => source.m_Ability.FindBuffInst(SelfRow) is { } call && call.m_ProcTimeSec < call.GetBuffTime();

    public void Touch()
    {
        if (BuffRules.Of(kind)?.Touch is { } touch)
            touch(this);
        else
            Strike();
    }

    /// <summary>The unit has left the explosion; a kind without this phase lets it go freely.</summary>
    public void Leave() => BuffRules.Of(kind)?.Leave?.Invoke(this);

    /// <summary>Takes off the unit's activated form of the kind, for a share of its most life capped by the form's most.</summary>
    public void PayForLeaving()
    {
        if (unit.Activated(kind) is not { } grip)
            return;
        Deal(Damage.Magic((int)Maths.Clamp(grip.GetBuffCondition() * unit.MaxLife * 0.01f, 0, grip.GetBuffMax()), NVitalDealType.Static));
        grip.m_ForceDelete = true;
    }

    /// <summary>The carried amount as the skill's damage. An amount below 1 stands for the skill's own.</summary>
    private Damage Blow() => Damage.Of(source, skill, unit, Whole, withBuffs: true, shot, blast);

    private bool Deal(Damage damage, bool notify = true)
    {
        if (damage.Total >= 1)
            unit.TakeDamage(damage.Kind, damage.Ad, damage.Ap, notify, source, skill);
        return damage.Total >= 1;
    }

    private void Strike() => Deal(Blow());

    private bool StrikeAsMagic() => Deal(Blow().AsMagic);

    public void Mend()
    {
        if (skill != null)
            NRealTurnBuffInstance.TryHeal(unit, Whole, source, skill);
    }

    /// <summary>Heals any unit but the source.</summary>
    public void MendOthers()
    {
        if (unit != source)
            Mend();
    }

    /// <summary>Deals the blow as magic, and puts the skill's own buff, in its activated form, on the unit.</summary>
    public void StrikeAndInflict()
    {
        if (SelfRow == null)
            return;
        StrikeAsMagic();
        InflictSelfRow(point);
    }

    /// <summary>Puts the skill's own buff, in its activated form, on the unit, friend or foe.</summary>
    public void Grant() => Put(SelfRow, active: true);

    /// <summary>Deals the blow, and grants the skill's own buff.</summary>
    public void StrikeAndGrant()
    {
        if (SelfRow == null)
            return;
        Strike();
        Grant();
    }

    /// <summary>Puts the skill's own buff on the unit where the projectile or explosion met it, if the unit admits it.</summary>
    public void Inflict() => InflictSelfRow(point);

    /// <summary>As <see cref="Grant"/>, the buff holding the carried amount.</summary>
    public void GrantAmount() => Put(SelfRow, active: true)?.m_BuffValue = amount;

    /// <summary>Puts the buff that the skill gives its targets, in its activated form, on the unit.</summary>
    public void GrantTargetsBuff() => Put(TargetRow, active: true);

    public void GrantTargetsBuffAmount() => Put(TargetRow, active: true)?.m_BuffValue = amount;

    /// <summary>An explosion heals; a projectile strikes.</summary>
    public void ShineOrBurn()
    {
        if (amount > 0 && blast != null)
            Mend();
        else if (amount > 0)
            Strike();
    }

    public void NurtureOrPeck()
    {
        if (IsAlly)
            Nurture();
        else
            StrikeAsMagic();
    }

    /// <summary>Marks only a unit that the blow hurt.</summary>
    public void StrikeThenInflict()
    {
        if (StrikeAsMagic())
            InflictSelfRow(point);
    }

    /// <summary>Spares allies the blow, but marks every unit.</summary>
    public void ChillAndInflict()
    {
        if (!IsAlly)
            StrikeAsMagic();
        InflictSelfRow(point);
    }

    public void InflictWhileCallFresh()
    {
        if (IsCallFresh)
            InflictSelfRow(point);
    }

    /// <summary>Gives the unit the carried amount as mana.</summary>
    public void GiveMana()
    {
        unit.m_Ability.Mana += Whole;
        NRealTurnBuffInstance.ShowText("Bf_HealMp", unit, Whole);
    }

    /// <summary>Deals the blow without a word, and hands the unit the chained row of its own dormant buff of the kind.</summary>
    public void StrikeQuietlyAndHandOn()
    {
        Deal(Blow(), notify: false);
        InflictChainedOf(unit.Dormant(kind));
    }

    public void StrikeAndBurnMana()
    {
        if (SelfRow is not { } row)
            return;
        Strike();
        BurnMana(row);
    }

    /// <summary>Deals the blow, and puts the buff that the skill gives its targets, dormant, on the unit, placed at the source.</summary>
    public void StrikeAndHandOnTargetsBuff()
    {
        if (TargetRow == null)
            return;
        Strike();
        Put(TargetRow, active: false, source.Position);
    }

    /// <summary>Heals an ally, and deals a foe the blow as magic.</summary>
    public void MendOrSear()
    {
        if (IsAlly)
            Mend();
        else
            Deal(Blow().AsMagic with { Kind = NVitalDealType.ApDamage });
    }

    /// <summary>Heals a unit that no other has summoned.</summary>
    public void MendUnlessSummoned()
    {
        if (unit.OwnerPlayer == null)
            Mend();
    }

    public void DealFixed() => Deal(new(Whole, 0, NVitalDealType.Static));

    private bool Admits(NBuffData? row, bool active, NSkillInstance? from) =>
        row != null && unit.m_Ability.GetDeBuffEnableState(source, active, row, from);

    private NBuffInstance? Put(NBuffData? row, bool active, Vector3 at = default) =>
        unit.m_Ability.AddBuffInstance(source, unit, row, skill, null, at, active);

    private void InflictSelfRow(Vector3 at)
    {
        if (Admits(SelfRow, active: true, skill))
            Put(SelfRow, active: true, at);
    }

    private void InflictChainedOf(NBuffInstance? buff)
    {
        if (buff is NRealTurnBuffInstance { ChainedRow: var row } && Admits(row, active: false, buff.m_BySkillInst))
            unit.m_Ability.AddBuffInstance(source, unit, row, buff.m_BySkillInst, buff.m_ByItemInst);
    }

    /// <summary>Deals the blow, and puts the skill's own buff on the unit as if it stood where the source's dormant buff was laid.</summary>
    public void StrikeFromMakersPoint()
    {
        if (SelfRow == null)
            return;
        Strike();
        if (Maker is { } maker)
            InflictSelfRow(maker.m_BuffPos);
    }

    private void BurnMana(NBuffData row)
    {
        if (unit.m_Ability.Mana >= 1)
            NBuffInstance.OnApplyBuff(
                new NBuffInstance { m_BuffData = row },
                unit.Node,
                row,
                unit.LoseMana(Maths.FloorToInt(row.m_BuffCondition)),
                NVitalDealType.DeBuff
            );
    }

    public void Scorch()
    {
        if (TargetRow == null)
            return;
        StrikeAsMagic();
        if (Admits(TargetRow, active: false, from: null))
            Put(TargetRow, active: false);
    }

    /// <summary>Deals the blow, and gives the unit the chained buff of the source's carrier.</summary>
    public void StrikeAndPassOnChained()
    {
        Strike();
        InflictChainedOf(Maker);
    }

    /// <summary>Deals the blow, and may give the unit the chained buff of the source's carrier, by the carrier's percent.</summary>
    public void StrikeAndMayPassOnChained()
    {
        Strike();
        if (Maker is { } gate && NUtil.TestChance(gate.GetBuffPersent() * 0.01f))
            InflictChainedOf(gate);
    }

    /// <summary>A healthy foe becomes a carrier of the plague in its turn, and falls ill.</summary>
    public void InfectFoe()
    {
        if (IsAlly)
            return;
        if ((unit.m_Ability.FindBuffInst(TargetRow) ?? unit.m_Ability.FindBuffInst(TargetRow, buffActive: true)) == null)
            Put(TargetRow, active: false, unit.Position)?.m_BuffValue = amount;
        if (Admits(TargetRow, active: true, skill))
            Put(TargetRow, active: true, unit.Position)?.m_BuffValue = amount;
    }

    public void TieOn()
    {
        if (Maker is not NRealTurnBuffInstance { BuffLine: { } line } knot)
            return;
        if (!unit.m_Ability.GetBuffEnableState(knot.m_BuffData))
            NRealTurnBuffInstance.ShowText("Bf_NotBuff", unit, 0, "-" + NUtil.Localize(knot.TypeRow.m_BuffDescNs));
        else if (
            unit.m_Ability.AddBuffInstance(
                source,
                unit,
                knot.m_BuffData,
                knot.m_BySkillInst,
                knot.m_ByItemInst,
                knot.m_BuffPos,
                buffActive: true
            ) != null
        )
            line.AddPlayer(unit, sortDist: true);
    }

    /// <summary>A summon gains a level; any other ally is healed.</summary>
    private void Nurture()
    {
        if (Maker is not { } flock)
            return;
        if (unit is not { OwnerPlayer: not null, m_LifeTime: > 0, m_CardInstance: { } hero })
        {
            Mend();
            return;
        }
        hero.LevelNoLimit = Maths.Clamp(hero.LevelNoLimit + 1, 0, (int)flock.GetBuffMax());
        flock.SpawnBuffEffect(flock.TypeRow.m_ActBuffPath, unit.Node, autoDestroy: false);
        unit.Gauge?.SetAttachPlayer(unit);
    }

    /// <summary>Adds a share of the unit's present life to the blow.</summary>
    public void Punish()
    {
        if (Blow() is not { Total: >= 1 } damage)
            return;
        var extra = Maker is { } judge
            ? Maths.Clamp((int)((double)judge.GetBuffPersent() * unit.m_Ability.Hp * 0.01), 0, (int)judge.GetBuffMax())
            : 0;
        Deal(damage with { Ad = damage.Ad + extra });
    }

    /// <summary>Deals the blow as magic, draws out a share of the unit's mana, and puts the skill's own buff on the unit.</summary>
    public void StrikeDrainAndInflict()
    {
        if (SelfRow is not { } row)
            return;
        DrawOutMana(row);
        InflictSelfRow(point);
    }

    private void DrawOutMana(NBuffData row)
    {
        if (StrikeAsMagic())
            unit.LoseMana(Maths.FloorToInt(row.GetBuffPersent(0, 0, 0, skill?.m_SkillLevel ?? 1) * unit.m_Ability.Mana * 0.01f));
    }
}
