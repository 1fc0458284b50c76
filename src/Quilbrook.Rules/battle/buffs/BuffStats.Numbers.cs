/*
 * Turns a buff's data row into effective numbers by passing the same four inputs, random
 * amplification, enhancement, amplification and skill level, to each scaled getter of m_BuffData.
 * Init stores the two durations from these getters but does not set m_ItemBuffType or m_ItemAmp,
 * so a value given to either after Init no longer reaches the stored durations.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The row's numbers as the source skill and item scale them, and plain access to the buff's state.
public abstract partial class BuffStats
{
    public NItemInstance? ByItemInst => m_ByItemInst;
    /// <summary>
    /// The ref properties hand out the field itself, so a caller can assign through them without a
    /// setter being run.
    /// </summary>
    public ref NBuffData BuffData => ref m_BuffData;
    public ref NSkillInstance? BySkillInst => ref m_BySkillInst;
    public ref NSkillInstance? BackBySkillInst => ref m_BackBySkillInst;
    public ref float BuffValue => ref m_BuffValue;
    public ref float BuffValue1 => ref m_BuffValue1;
    public ref byte BuffPhase => ref m_BuffPhase;
    public ref short ItemAmp => ref m_ItemAmp;
    public ref NItemBuffType ItemBuffType => ref m_ItemBuffType;
    public ref bool ForceDelete => ref m_ForceDelete;
    public ref bool BuffActivate => ref m_BuffActivate;
    public ref bool HideBuffIcon => ref m_HideBuffIcon;
    public ref bool UpdateSkip => ref m_UpdateSkip;
    public ref ulong FromNetCardSeq => ref m_FromNetCardSeq;
    public ref float ProcTime => ref m_ProcTime;
    public ref float ProcTimeSec => ref m_ProcTimeSec;
    public ref int OverlapCount => ref m_OverlapCount;

    /// <summary>
    /// A buff without a source skill scales as level 1.
    /// </summary>
    private int SkillLevel => m_BySkillInst?.m_SkillLevel ?? 1;

    /// <summary>
    /// m_ItemAmp is in percentage points: 25 adds 0.25 to the item's own roll. Without an item both
    /// parts drop out.
    /// </summary>
    private float RandomAmplification => m_ByItemInst == null ? 0 : m_ByItemInst.GetRandAmp() + m_ItemAmp * 0.01f;

    private int Enhancement =>
        m_ItemBuffType switch
        {
            NItemBuffType.Item_Normal => m_ByItemInst?.GetItemEnhance(),
            NItemBuffType.Item_Charm => m_ByItemInst?.GetItemCharmEnhance(),
            _ => null,
        } ?? 0;

    /// <summary>
    /// Item_Devil feeds the item's enhancement level into the amplification input. As
    /// m_ItemBuffType has one value at a time, at most one of Enhancement and Amplification is
    /// non-zero.
    /// </summary>
    private int Amplification =>
        m_ItemBuffType switch
        {
            NItemBuffType.Item_Amp => m_ByItemInst?.GetItemAmplify(),
            NItemBuffType.Item_Devil => m_ByItemInst?.GetItemEnhance(),
            _ => null,
        } ?? 0;

    public float GetBuffValue() => m_BuffData.GetBuffValue(RandomAmplification, Enhancement, Amplification, SkillLevel);

    public float GetBuffPersent() => m_BuffData.GetBuffPersent(RandomAmplification, Enhancement, Amplification, SkillLevel);

    public float GetBuffTime() => m_BuffData.GetBuffTime(RandomAmplification, Enhancement, Amplification, SkillLevel);

    public float GetBuffActTime() => m_BuffData.GetBuffActTime(RandomAmplification, Enhancement, Amplification, SkillLevel);

    public float GetBuffMax() => m_BuffData.GetBuffMax(RandomAmplification, Enhancement, Amplification, SkillLevel);

    /// <summary>The most stacks that the buff can hold.</summary>
    public float GetBuffOverlapCount() => m_BuffData.GetBuffOverlapCount(RandomAmplification, Enhancement, Amplification, SkillLevel);

    /// <summary>
    /// Read straight from the type row, so neither skill level nor item changes it.
    /// </summary>
    public float GetBuffCool() => TypeRow.m_BuffCool;

    public float GetBuffCondition() => m_BuffData.m_BuffCondition;

    /// <summary>How the buff's damage or healing is shown.</summary>
    public NVitalDealType GetDealType() =>
        BySkillData?.m_DamageType switch
        {
            >= NDamageType.Ad and <= NDamageType.Super and var type => (NVitalDealType)type,
            NDamageType.Static => NVitalDealType.Static,
            _ => NVitalDealType.Buff,
        };

    public Atlas? GetBuffAtlas() => BySkillData is { } skill ? skill.GetSkillAtlas() : m_ByItemInst?.GetItemAtlas();

    /// <summary>
    /// The item's sprite is used when the skill gives no name, and an empty string when neither
    /// does.
    /// </summary>
    public string GetBuffSpriteName() => BySkillData?.GetSkillSpriteName() ?? m_ByItemInst?.GetItemSpriteName() ?? "";
}
