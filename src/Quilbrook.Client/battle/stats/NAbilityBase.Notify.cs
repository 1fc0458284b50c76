/*
 * Passes each battle event to the unit's buffs through a foreach over Listeners, which decides who
 * hears it. Plain events just call the matching hook, while the Try methods and the two sums
 * thread values through the hooks, so each buff works on what the one before it returned. While a
 * hook runs, m_CurrentBuffInst holds its buff, and a walk started inside that hook reads the field
 * to pass that buff by. The MoveNext and Dispose calls that foreach makes set and clear this mark.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Battle events, handed to each of the unit's buffs in turn.
public partial class NAbilityBase
{
    /// <summary>The buff whose hook is running; a notification raised by that hook passes it by.</summary>
    public NBuffInstance? m_CurrentBuffInst;

    public void OnBuffNotify_OnPosition(Vector3 pos)
    {
        foreach (var buff in new Listeners(this))
            buff.OnBuffNotify_OnPosition(pos);
    }

    /// <summary>
    /// Nothing here filters out newBuffInst, so if it is already in the list it can hear of its own
    /// arrival.
    /// </summary>
    public void OnBuffNotify_OnAddBuff(NBuffInstance newBuffInst)
    {
        foreach (var buff in new Listeners(this))
            buff.OnBuffNotify_OnAddBuff(newBuffInst);
    }

    /// <summary>
    /// Buffs that the killing skill itself puts on are passed over; a death without a skill applies
    /// no such filter.
    /// </summary>
    public void OnBuffNotify_Death(NPlayer? attPlayer, NSkillInstance? skillInst)
    {
        foreach (var buff in new Listeners(this, skillInst?.m_SkillData))
            buff.OnBuffNotify_Death(attPlayer, skillInst);
    }

    public void OnBuffNotify_Kill(NPlayer tarPlayer, NSkillInstance? skillInst)
    {
        foreach (var buff in new Listeners(this, skillInst?.m_SkillData))
            buff.OnBuffNotify_Kill(tarPlayer, skillInst);
    }

    public void OnBuffNotify_OnProjectile(NProjectile proj)
    {
        foreach (var buff in new Listeners(this))
            buff.OnBuffNotify_OnProjectile(proj);
    }

    /// <summary>Lets the buffs rework damage that this unit is about to deal. The last buff decides the lock.</summary>
    public void OnBuffNotify_TryDamage(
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
        out bool lockBuff,
        bool checkSameBuff
    )
    {
        var (ad, ap, kind, locked) = (adDamage, apDamage, vitalDealType, false);
        // With both parts zero no hook runs: the inputs go back unchanged and the lock stays
        // false.
        if (ad != 0 || ap != 0)
        {
            // The same locals go in and come out, so each hook sees the damage as reworked so far,
            // and its lock replaces the previous one.
            foreach (var buff in new Listeners(this, checkSameBuff ? skillInst?.m_SkillData : null))
                buff.OnBuffNotify_TryDamage(tarPlayer, skillInst, ad, ap, kind, proj, exp, out ad, out ap, out kind, out locked);

            // Tested after the hooks, so damage that they brought down to zero or below gets no
            // rivalry bonus.
            if (ad + ap > 0 && HeroHostileTo(tarPlayer) is { } hero)
            {
                // Each part is floored on its own: at a bonus of 0.25, 50 and 10 gain 12 and 2,
                // giving 62 and 12.
                var bonus = NCardInstance.RivalryBonus(hero.HostilityLevel_01);
                (ad, ap) = (ad + Maths.FloorToInt(bonus * ad), ap + Maths.FloorToInt(bonus * ap));
            }
        }
        (newAdDamage, newApDamage, newVitalDealType, lockBuff) = (ad, ap, kind, locked);
    }

    /// <summary>Lets the buffs rework damage that this unit is about to take. One buff that locks is enough.</summary>
    public void OnBuffNotify_TryOnHitDamage(
        NPlayer? attPlayer,
        NSkillInstance? skillInst,
        int adDamage,
        int apDamage,
        NVitalDealType vitalDealType,
        out int newAdDamage,
        out int newApDamage,
        out NVitalDealType newVitalDealType,
        out bool newLockBuff
    )
    {
        var (ad, ap, kind, anyLocked) = (adDamage, apDamage, vitalDealType, false);
        if (ad != 0 || ap != 0)
        {
            foreach (var buff in new Listeners(this, skillInst?.m_SkillData, byTypeRow: true))
            {
                buff.OnBuffNotify_TryOnHitDamage(attPlayer, skillInst, ad, ap, kind, null, null, out ad, out ap, out kind, out var locked);
                // The hook overwrites its own lock variable on each pass, so the locks are
                // gathered here, or a later buff could undo an earlier one.
                anyLocked |= locked;
            }

            if (ad + ap > 0 && HeroHostileTo(attPlayer) is { } hero)
            {
                // Flooring the relief rounds in favour of the damage: at a relief of 0.25, 50
                // loses 12 and stays at 38.
                var relief = NCardInstance.RivalryRelief(hero.HostilityLevel_02);
                (ad, ap) = (ad - Maths.FloorToInt(relief * ad), ap - Maths.FloorToInt(relief * ap));
            }
        }
        (newAdDamage, newApDamage, newVitalDealType, newLockBuff) = (ad, ap, kind, anyLocked);
    }

    public void OnBuffNotify_HitDamage(int adDamage, int apDamage, NPlayer tarPlayer, NSkillInstance? skillInst)
    {
        // Only a hit with both parts zero is dropped; negative amounts still reach the hooks.
        if (adDamage == 0 && apDamage == 0)
            return;
        foreach (var buff in new Listeners(this))
            buff.OnBuffNotify_HitDamage(adDamage, apDamage, tarPlayer, skillInst, null, null);
    }

    public void OnBuffNotify_OnHitDamage(int adDamage, int apDamage, NPlayer? attPlayer, NSkillInstance? skillInst)
    {
        if (adDamage == 0 && apDamage == 0)
            return;
        foreach (var buff in new Listeners(this))
            buff.OnBuffNotify_OnHitDamage(adDamage, apDamage, attPlayer, skillInst, null, null);
    }

    public void OnBuffNotify_OnSkill(NSkillData skillData, int skill_idx)
    {
        foreach (var buff in new Listeners(this))
            buff.OnBuffNotify_OnSkill(skillData, skill_idx);
    }

    /// <summary>
    /// Unlike OnSkill, this passes over the buffs that the skill itself puts on.
    /// </summary>
    public void OnBuffNotify_OnPostSkill(NSkillData skillData, int skill_idx)
    {
        foreach (var buff in new Listeners(this, skillData))
            buff.OnBuffNotify_OnPostSkill(skillData, skill_idx);
    }

    /// <summary>What the buffs add to the multiplier of an elemental advantage or disadvantage.</summary>
    public float OnBuffNotify_AttributeRatio(bool advantageous)
    {
        // Each hook receives the running sum and returns the new one, so a hook must add to it
        // rather than return its own share alone.
        var ratio = 0f;
        foreach (var buff in new Listeners(this))
            buff.OnBuffNotify_AttributeRatio(advantageous, ratio, out ratio);
        return ratio;
    }

    public void OnBuffNotify_BattleBegin()
    {
        foreach (var buff in new Listeners(this))
            buff.OnBuffNotify_BattleBegin();
    }

    public void OnBuffNotify_BattleEnd()
    {
        foreach (var buff in new Listeners(this))
            buff.OnBuffNotify_BattleEnd();
    }

    protected override int LevelsFromBuffs() => OnBuffNotify_AddLevel();

    /// <summary>The levels that the buffs grant.</summary>
    public int OnBuffNotify_AddLevel()
    {
        var levels = 0;
        foreach (var buff in new Listeners(this))
            buff.OnBuffNotify_AddLevel(levels, out levels);
        return levels;
    }

    /// <summary>
    /// Hostility is judged from this unit's card towards the other's group, and the hero returned
    /// is this unit's own. Null means no rivalry applies, as when the other unit or either card is
    /// missing.
    /// </summary>
    private NCardInstance? HeroHostileTo(NPlayer? other) =>
        other.Live?.CardData is { } theirs && m_Player.CardData?.IsHostility(theirs.m_CardGroup) == true ? m_Player.m_CardInstance : null;

    /// <summary>Walks the buffs that hear a notification, newest first, marking each as current while its hook runs.</summary>
    /// <param name="cause">A skill whose own buffs do not react to it.</param>
    /// <param name="byTypeRow">Compares the skill's buff ids with the ids of type rows instead.</param>
    private ref struct Listeners(NAbilityBase host, NSkillData? cause = null, bool byTypeRow = false)
    {
        private readonly BuffSnapshot _snapshot = new(host.m_BuffInstList);
        /// <summary>
        /// Read at construction, before MoveNext overwrites the field with the buffs of this walk.
        /// </summary>
        private readonly NBuffInstance? _raisedBy = host.m_CurrentBuffInst;
        private int _next;

        /// <summary>
        /// _next stands one past the current buff, so this is valid only while _next lies between 1
        /// and the number of buffs.
        /// </summary>
        public readonly NBuffInstance Current => _snapshot.Buffs[_next - 1];

        public readonly Listeners GetEnumerator() => this;

        public bool MoveNext()
        {
            // The previous hook has returned, so its mark goes; on the first call this walk has
            // not marked anything yet.
            if (_next > 0)
                host.m_CurrentBuffInst = null;
            // The increment also happens on the failing test: with two buffs _next ends at 3,
            // which Dispose recognises as a finished walk.
            while (_next++ < _snapshot.Buffs.Length)
            {
                // The flags are read when the buff's turn comes, so one that an earlier hook
                // marked for deletion is no longer called.
                if (Current is { m_UpdateSkip: false, m_ForceDelete: false } buff && buff != _raisedBy && !ComesFromCause(buff))
                {
                    host.m_CurrentBuffInst = buff;
                    return true;
                }
            }
            return false;
        }

        /// <summary>A hook that threw, and so left the walk early, leaves its buff marked as current no longer.</summary>
        public readonly void Dispose()
        {
            // The range test must come first, since Current would index outside the snapshot
            // before the first step or after the last.
            if (_next > 0 && _next <= _snapshot.Buffs.Length && host.m_CurrentBuffInst == Current)
                host.m_CurrentBuffInst = null;
            _snapshot.Dispose();
        }

        private readonly bool ComesFromCause(NBuffInstance buff)
        {
            if (cause == null)
                return false;
            // Matching goes by id, so a buff with the same id counts as the skill's own even if
            // another cast put it there.
            var id = byTypeRow ? buff.GetBuffTypeIndex() : buff.m_BuffData.m_BuffIndex;
            return id == cause.m_SelfBuffDataId || id == cause.m_TarBuffDataId;
        }
    }
}
