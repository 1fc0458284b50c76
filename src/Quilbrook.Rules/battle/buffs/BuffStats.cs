using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>
/// What one buff on one unit amounts to: where it came from, its timers, its stacks and what it adds to each stat. What it
/// shows and how it takes part in the fight belong to the buff on the field, which builds on this.
/// </summary>
public abstract partial class BuffStats
{
    public NBuffData m_BuffData = null!;
    public NSkillInstance? m_BySkillInst;
    public NItemInstance? m_ByItemInst;

    /// <summary>Percentage points added to the item's random amplification.</summary>
    public short m_ItemAmp;
    public NItemBuffType m_ItemBuffType;

    /// <summary>Set for a buff that the live duel's peer reported; 0 for a local one.</summary>
    public ulong m_FromNetCardSeq;

    /// <summary>Stacks above the first.</summary>
    public int m_OverlapCount;

    /// <summary>Seconds since the buff, or its current stack, began.</summary>
    public float m_ProcTime;

    /// <summary>Seconds since the buff's rule last fired; it starts at 1.</summary>
    public float m_ProcTimeSec;
    public float m_Duration;
    public float m_ActDuration;

    /// <summary>The buff is in its triggered form, which runs on its own duration.</summary>
    public bool m_BuffActivate;
    public bool m_ForceDelete;
    public bool m_HideBuffIcon;

    /// <summary>The buff hears no battle notifications.</summary>
    public bool m_UpdateSkip;

    // Free for the rule of the buff's type.
    public byte m_BuffPhase;
    public float m_BuffValue;
    public float m_BuffValue1;
    public NSkillInstance? m_BackBySkillInst;

    /// <summary>The stat block of the unit that carries the buff.</summary>
    protected abstract IBuffStats HostStats { get; }

    /// <summary>The unit that carries the buff.</summary>
    protected abstract IStatUnit OwnerUnit { get; }

    /// <summary>The unit that gave the buff, while it is there.</summary>
    protected abstract IStatUnit? CasterUnit { get; }

    /// <summary>The second unit that the buff is about, while it is there.</summary>
    protected abstract IStatUnit? TargetUnit { get; }

    /// <summary>The buff's owner gave it to itself.</summary>
    protected abstract bool IsOwnCast { get; }

    /// <summary>The row of the buff's type; a buff without one is never applied.</summary>
    public NBuffTypeData TypeRow => m_BuffData.BuffTypeData!;
    public NBuffType BuffType => TypeRow.m_BuffType;
    public NSkillData? BySkillData => m_BySkillInst?.m_SkillData;
    public int Stacks => m_OverlapCount + 1;
    public bool IsPermanent => TypeRow.m_BuffUse == NBuffUse.Permanent;

    /// <summary>The buff is a debuff in its present form: cleansing removes it.</summary>
    public bool IsHarmful => m_BuffActivate ? TypeRow.m_ActCleanAble : TypeRow.m_CleanAble;
    public bool IsEmotion => BuffType is >= NBuffType.Emo_CriticalDamagePersent and <= NBuffType.Emo_ManaRegenUpBuff2;

    /// <summary>The effective lifetime of the plain form; 0 or less is unlimited.</summary>
    public float Duration
    {
        get => IsHarmful || (m_BuffActivate && TypeRow.m_HardCC) ? Resisted(m_Duration) : m_Duration;
        set => m_Duration = value;
    }

    /// <summary>The effective lifetime of the activated form; 0 or less is unlimited.</summary>
    public float ActDuration
    {
        get => IsHarmful ? Resisted(m_ActDuration) : m_ActDuration;
        set => m_ActDuration = value;
    }

    /// <summary>The lifetime of the form that the buff is in.</summary>
    public float CurrentDuration => m_BuffActivate ? ActDuration : Duration;

    public void ResetProcTime() => (m_ProcTime, m_ProcTimeSec) = (0, 1);

    /// <summary>Sets what the buff is and where it came from, and starts its timers; its unit must be known already.</summary>
    public void Init(NBuffData buffData, NSkillInstance? bySkill, NItemInstance? byItem, bool buffActive, ulong fromNetCardSeq)
    {
        (m_BuffData, m_BySkillInst, m_ByItemInst) = (buffData, bySkill, byItem);
        (m_BuffActivate, m_FromNetCardSeq, m_BuffPhase) = (buffActive, fromNetCardSeq, 1);
        (m_Duration, m_ActDuration) = (GetBuffTime(), GetBuffActTime());
        ResetProcTime();
    }

    public int GetBuffTypeIndex() => m_BuffData.GetBuffTypeIndex();

    /// <summary>All stacks share one timer and end together.</summary>
    public bool IsStack() => TypeRow.m_StackAble;

    /// <summary>Whether a second application may stack on this one.</summary>
    public bool IsOverlabActiveCheck() => m_BuffActivate || BuffType != NBuffType.Assault;

    /// <summary>The list that leaves this buff out of a stat query.</summary>
    public List<BuffStats> GetExceptBuffInst() => [this];

    /// <summary>A debuff's time on this owner: resilience shortens it, and frailty draws it out again.</summary>
    private float Resisted(float seconds)
    {
        if (BuffType == NBuffType.Airbone)
            return seconds;
        var stats = HostStats;
        var shortened = Maths.Clamp(seconds + seconds * (stats.GetTotalStrongMax() * -0.01f * 0.5f), 0, seconds);
        var frailty = stats.GetBuffValue(NBuffType.DoubleBlade) + stats.GetBuffValue(NBuffType.Fragility);
        return frailty > 0 ? shortened + shortened * frailty * 0.01f : shortened;
    }
}
