/*
 * Turns battle events into calls on the BuffRule found for the buff's type. A kind with no rule,
 * or whose rule lacks the phase, falls through to a neutral answer: nothing happens, or the number
 * comes back unchanged. Hooks whose rules may deal damage or add buffs run inside a Running scope,
 * which marks them in _runningHooks and skips a nested call on the same buff. The static reaction
 * methods bypass the rule and go through a BuffReaction instead.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The hooks through which the battle tells a buff what happens; each hands the moment to its kind's rule.
public partial class NRealTurnBuffInstance
{
    public override void BuffBegin(NProjectile? proj, NExplosion? exp)
    {
        // Benefit needs both a caster and a target, on the same side; a buff without a caster
        // therefore counts as Harm.
        Begin(stance: Caster is { } caster && Target is { } target && caster.FightsBeside(target) ? Benefit : Harm);
        // The rule's begin phase has already run when the base class handles the start.
        base.BuffBegin(proj, exp);
    }

    /// <summary>The stance says whether the buff comes from a friend or a foe, for the label of a kind that does not.</summary>
    private void Begin(NVitalDealType stance)
    {
        // A kind with its own begin phase must show its label itself, since the default label
        // appears only without one.
        if (Rule?.Begin is { } begin)
            begin(this, stance);
        else
            Label(stance);
    }

    /// <summary>
    /// The owner is the dealer here, so the hit's other unit is the target. The out values are read
    /// from the hit after the rule has had its turn, and also when no rule ran.
    /// </summary>
    public override void OnBuffNotify_TryDamage(
        NPlayer? tarPlayer,
        NSkillInstance? skillInst,
        int adDamage,
        int apDamage,
        NVitalDealType vitalDealType,
        NProjectile? proj,
        NExplosion? exp,
        out int newAdDamage,
        out int newApDamage,
        out NVitalDealType newVitalDealType,
        out bool newlockBuff
    ) =>
        BeforeLanding(
            Hook.Dealing,
            new(tarPlayer, skillInst, new(adDamage, apDamage, vitalDealType), proj, exp),
            out newAdDamage,
            out newApDamage,
            out newVitalDealType,
            out newlockBuff
        );

    /// <summary>
    /// Mirrors the dealing hook with the attacker as the other unit. It has its own mark, so a buff
    /// in the middle of its Dealing rule can still rework a hit that its owner takes.
    /// </summary>
    public override void OnBuffNotify_TryOnHitDamage(
        NPlayer? attPlayer,
        NSkillInstance? skillInst,
        int adDamage,
        int apDamage,
        NVitalDealType vitalDealType,
        NProjectile? proj,
        NExplosion? exp,
        out int newAdDamage,
        out int newApDamage,
        out NVitalDealType newVitalDealType,
        out bool newlockBuff
    ) =>
        BeforeLanding(
            Hook.Taking,
            new(attPlayer, skillInst, new(adDamage, apDamage, vitalDealType), proj, exp),
            out newAdDamage,
            out newApDamage,
            out newVitalDealType,
            out newlockBuff
        );

    public override void OnBuffNotify_HitDamage(
        int adDamage,
        int apDamage,
        NPlayer tarPlayer,
        NSkillInstance? skillInst,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        // Kinds without this phase leave before the hook is marked as running.
        if (Rule?.AfterDealing is not { } dealt)
            return;
        // The mark lasts until the method returns, even by an exception. If the rule deals damage
        // that raises this hook on the same buff again, Free is false and the rule is not run a
        // second time.
        using var running = new Running(this, Hook.Dealt);
        if (running.Free)
            dealt(this, new Hit(tarPlayer, skillInst, new(adDamage, apDamage), proj), tarPlayer);
    }

    public override void OnBuffNotify_OnHitDamage(
        int adDamage,
        int apDamage,
        NPlayer? attPlayer,
        NSkillInstance? skillInst,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        if (Rule?.AfterTaking is not { } taken)
            return;
        // Taken is bit 8 and Dealt is bit 4: with only Dealt running, 4 & 8 is 0, so this hook is
        // still free.
        using var running = new Running(this, Hook.Taken);
        if (running.Free)
            taken(this, new Hit(attPlayer, skillInst, new(adDamage, apDamage), proj));
    }

    public override void ProcessUpdate() => Rule?.Tick?.Invoke(this);

    public override void BuffEnd(NProjectile? proj, NExplosion? exp)
    {
        // The rule goes first, while the effect, the line and the routine are still there for it
        // to use.
        Rule?.End?.Invoke(this);
        base.BuffEnd(proj, exp);
        if (m_ActEffect.Live is { } effect)
            SelfDestruct.Release(effect);
        // The routine is stopped before its field is cleared, because afterwards nothing here
        // could reach it.
        Owner.StopRoutine(m_Coroutine);
        (m_ActEffect, m_BuffLine, m_Coroutine) = (null, null, null);
    }

    public override void OnBuffNotify_Death(NPlayer? attPlayer, NSkillInstance? skillInst) => Rule?.Death?.Invoke(this);

    public override void OnBuffNotify_Kill(NPlayer tarPlayer, NSkillInstance? skillInst)
    {
        // An owner that brings about its own death earns no kill.
        if (tarPlayer != Owner)
            Rule?.Kill?.Invoke(this, tarPlayer);
    }

    /// <summary>
    /// The rule's result replaces the level rather than adding to it; without a rule, 3 comes back
    /// as 3.
    /// </summary>
    public override void OnBuffNotify_AddLevel(int curLevel, out int newAddLevel) =>
        newAddLevel = Rule?.Level is { } level ? level(this, curLevel) : curLevel;

    public override void OnBuffNotify_AttributeRatio(bool advantageous, float curRatio, out float newRatio) =>
        newRatio = Rule?.ElementRatio is { } ratio ? ratio(this, advantageous, curRatio) : curRatio;

    public override void OnBuffNotify_BattleBegin() => Rule?.BattleBegin?.Invoke(this);

    public override void OnBuffNotify_OnPosition(Vector3 pos) => Rule?.Placed?.Invoke(this, pos);

    public static void OnReActBuff(
        NPlayer? attPlayer,
        NPlayer? onHitPlayer,
        NSkillInstance? skillInst,
        NBuffType fromBuff,
        float buffParam,
        Vector3 pos,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        // Only this entry checks that both units live. A direct call to DoOnReActBuff skips that
        // check and meets only the one for the pause between fights.
        if (attPlayer.IsAlive && onHitPlayer.IsAlive)
            DoOnReActBuff(fromBuff, attPlayer, onHitPlayer, skillInst, buffParam, pos, proj, exp);
    }

    public static void OnReActBuffExit(
        NPlayer? attPlayer,
        NPlayer? onHitPlayer,
        NSkillInstance? skillInst,
        NBuffType fromBuff,
        float buffParam,
        Vector3 pos,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        if (attPlayer.IsAlive && onHitPlayer.IsAlive)
            DoOnReActBuffExit(fromBuff, attPlayer, onHitPlayer, skillInst, buffParam, pos, proj, exp);
    }

    public static void DoOnReActBuff(
        NBuffType fromBuff,
        NPlayer attPlayer,
        NPlayer onHitPlayer,
        NSkillInstance? skillInst,
        float buffParam,
        Vector3 pos,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        // Between fights no reaction is built at all. Touch and Leave run on separate BuffReaction
        // objects, so nothing stored in the first carries over to the second.
        if (!BattleStatus.IsBetweenFights)
            new BuffReaction(fromBuff, attPlayer, onHitPlayer, skillInst, buffParam, pos, proj, exp).Touch();
    }

    public static void DoOnReActBuffExit(
        NBuffType fromBuff,
        NPlayer attPlayer,
        NPlayer onHitPlayer,
        NSkillInstance? skillInst,
        float buffParam,
        Vector3 pos,
        NProjectile? proj,
        NExplosion? exp
    )
    {
        if (!BattleStatus.IsBetweenFights)
            new BuffReaction(fromBuff, attPlayer, onHitPlayer, skillInst, buffParam, pos, proj, exp).Leave();
    }

    /// <summary>
    /// The rule gets the skill's data but not its index.
    /// </summary>
    public override void OnBuffNotify_OnSkill(NSkillData skillData, int skill_idx) => Rule?.Skill?.Invoke(this, skillData);

    public override void OnBuffNotify_OnPostSkill(NSkillData skillData, int skill_idx) => Rule?.AfterSkill?.Invoke(this, skillData);

    /// <summary>No kind changes a skill's animation.</summary>
    public override int OnBuffNotify_SkillMecanim(NSkillData? skillData) => skillData?.Mecanim0 ?? 0;

    public override void OnBuffNotify_OnProjectile(NProjectile proj) => Rule?.Shot?.Invoke(this, proj);

    public override void OnBuffNotify_OnAddBuff(NBuffInstance newBuffInst)
    {
        if (Rule?.Meet is not { } meet)
            return;
        // A rule that adds a buff to the same owner may raise this hook again; the guard keeps
        // this buff from answering that second newcomer.
        using var running = new Running(this, Hook.BuffAdded);
        if (running.Free)
            meet(this, newBuffInst);
    }

    /// <summary>A kind without this phase lets the newcomer through.</summary>
    public override bool OnBuffNotify_OverLap(NPlayer? tarPlayer) => Rule?.Again?.Invoke(this, tarPlayer) ?? true;

    public override void OnBuffNotify_OverLapInc() => Rule?.StacksUp?.Invoke(this);

    public override void OnBuffNotify_OverLapDec() => Rule?.StacksDown?.Invoke(this);
}
