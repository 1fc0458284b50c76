using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>
/// A unit's stats and the buffs that make them. No stat is stored: each is worked out from the hero and the buffs when asked.
/// What the unit does on the field with them belongs to the stat block on the field, which builds on this.
/// </summary>
public abstract partial class UnitStats<TBuff> : Component, IBuffStats
    where TBuff : BuffStats
{
    /// <summary>The hero the stats were last built from.</summary>
    public NCardInstance? m_CardInst;

    /// <summary>Replaces the computed life maximum when above 0, as for raid bosses.</summary>
    public long m_ForceHpMax;

    /// <summary>The unit's buffs, newest first.</summary>
    public List<TBuff> m_BuffInstList = [];

    protected long m_Hp = 1;
    protected int m_Mana = 1;

    /// <summary>The unit that the stats are of.</summary>
    protected abstract IStatUnit Unit { get; }

    public long Hp
    {
        get => m_Hp;
        set
        {
            // Stored first, because some buffs read the current life while the maximum is worked out.
            m_Hp = value;
            m_Hp = Maths.Clamp(value, 0, GetTotalLifeMax());
        }
    }

    public int Mana
    {
        get => m_Mana;
        set => m_Mana = Maths.Clamp(value, 0, GetTotalManaMax());
    }

    /// <summary>Current life as a share of the maximum.</summary>
    public float LifeRatio => (float)m_Hp / GetTotalLifeMax();

    public float ManaRatio => (float)m_Mana / GetTotalManaMax();

    public ref long ForceHpMax => ref m_ForceHpMax;
    public ref List<TBuff> BuffInstList => ref m_BuffInstList;

    public bool IsAlive() => m_Hp > 0;

    /// <summary>Whether the unit's devil crystal works, also against the given attack.</summary>
    public abstract bool GetDevilEnableState(NSkillInstance? atSkillInst = null);

    /// <summary>The levels that the buffs grant.</summary>
    protected virtual int LevelsFromBuffs() => 0;

    public TBuff? FindBuffInst(NSkillData? skillData, bool buffActive = false) =>
        skillData == null ? null : Find(skillData.m_SkillIndex, buffActive, static (buff, id) => buff.BySkillData?.m_SkillIndex == id);

    public TBuff? FindBuffInst(NBuffType buffType, bool buffActive = false) =>
        Find(buffType, buffActive, static (buff, type) => buff.BuffType == type);

    public TBuff? FindBuffInst(NBuffData? buffData, bool buffActive = false) =>
        buffData == null ? null : Find(buffData.m_BuffIndex, buffActive, static (buff, id) => buff.m_BuffData.m_BuffIndex == id);

    BuffStats? IBuffStats.FindBuff(NBuffType buffType, bool buffActive) => FindBuffInst(buffType, buffActive);

    BuffStats? IBuffStats.FindBuff(NBuffData? buffData, bool buffActive) => FindBuffInst(buffData, buffActive);

    /// <summary>A value with the buffs applied: their flat amounts are added, then their ratios scale the sum.</summary>
    public float GetBuffValue(NBuffType buffType, List<BuffStats>? exceptBuffInst = null, float initValue = 0)
    {
        if (m_CardInst == null)
            return 0;

        var (ratio, sum) = (1f, initValue);
        // By index, because an amount may run hooks that add buffs.
        for (var i = 0; i < m_BuffInstList.Count; i++)
        {
            var buff = m_BuffInstList[i];
            if (exceptBuffInst?.Contains(buff) == true)
                continue;
            ratio += buff.GetBuffMulRatio(buffType, exceptBuffInst);
            sum += buff.GetBuffValue(buffType, exceptBuffInst);
        }
        return Math.Max(ratio, 0) * sum;
    }

    private TBuff? Find<TKey>(TKey key, bool buffActive, Func<TBuff, TKey, bool> matches)
    {
        foreach (var buff in m_BuffInstList)
            if (buff.m_BuffActivate == buffActive && matches(buff, key))
                return buff;
        return null;
    }
}
