/*
 * Turns a buff row's base numbers into the ones that apply for a given item and skill level, and
 * writes the buff's description from them. The row holds the base values; the growth rates, limits
 * and layout come from its NBuffTypeData, which is looked up on first use and then kept. Grow is
 * the shared formula for value, percent and times, while the maximum and the stack count grow with
 * skill level only. GetBuffTypeDesc draws on the same getters, so the text follows the numbers,
 * and takes those of monster markers from MobMarkers.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>
/// The numbers of one buff. They grow with the level of the skill that casts it and with the random amplification, enhancement and
/// amplification of the item that grants it; a buff with neither is asked with 0, 0, 0 and 1.
/// </summary>
public partial class NBuffData
{
    /// <summary>
    /// Stands in for a type that can't be found, so that the getters need no null checks. Its rates
    /// are 0, which leaves growth by item but none by level. It is shared by all rows and must not
    /// be written to.
    /// </summary>
    private static readonly NBuffTypeData noType = new();
    /// <summary>
    /// The order is that of the placeholders in the marker texts: {0} is AD and {6} is Strong.
    /// Moving an entry puts numbers under the wrong stat.
    /// </summary>
    private static readonly NBuffType[] markerStats =
    [
        NBuffType.AD,
        NBuffType.AP,
        NBuffType.Armor,
        NBuffType.Resist,
        NBuffType.Life,
        NBuffType.DecCooling,
        NBuffType.Strong,
    ];

    [Cell("id")]
    public int m_BuffIndex;

    [Cell("buffTypeData", Refers = typeof(NBuffTypeData))]
    public int m_BuffTypeDataId;

    [Cell("buffValue")]
    public float m_BuffValue;

    [Cell("buffPer")]
    public float m_BuffPersent;

    [Cell("buffTime")]
    public float m_BuffTime;

    [Cell("buffActTime")]
    public float m_BuffActTime;

    [Cell("buffCondition")]
    public float m_BuffCondition;
    /// <summary>
    /// The type once found; it has no column and is filled by BuffTypeData.
    /// </summary>
    public NBuffTypeData? m_BuffTypeDataLink;

    /// <summary>
    /// A failed lookup is not remembered: while the link is null, each read tries again.
    /// </summary>
    public NBuffTypeData? BuffTypeData => m_BuffTypeDataLink ??= NDataManager.sm_Instance?.FindBuffTypeData(m_BuffTypeDataId);

    private NBuffTypeData Kind => BuffTypeData ?? noType;

    /// <param name="incDec">1 where the number grows with amplification, -1 where it shrinks.</param>
    public static float GetItemAmp(float randAmp, int Enhance, int amplification, float incDec) =>
        Enhance * 0.03f + randAmp + (float)(amplification * amplification * 0.01) * incDec;

    /// <summary>
    /// Makes the next read look the type up again, which a row needs once the type table holds new
    /// row objects.
    /// </summary>
    public void Reset() => m_BuffTypeDataLink = null;

    public NBuffType GetBuffType() => Kind.m_BuffType;

    public int GetBuffTypeIndex() => Kind.m_BuffTypeIndex;

    public int GetOverlapCount() => Kind.m_BuffOverlapCount;

    /// <summary>
    /// The growth alone, as a fraction to multiply by: a level factor of 0.1 gives 0.3 at level 4,
    /// and 0 at level 1 or below.
    /// </summary>
    public float GetSkillAmp(int skillLevel) => Kind.m_LevelFactor * NSkillData.LevelStep(skillLevel);

    public float GetSkillPerAmp(int skillLevel) => Kind.m_LevelPer * NSkillData.LevelStep(skillLevel);

    public float GetSkillTimeAmp(int skillLevel) => Kind.m_LevelTime * NSkillData.LevelStep(skillLevel);

    public float GetBuffValue(float randAmp, int Enhance, int amplification, int skillLevel) =>
        Grow(m_BuffValue, Kind.m_LevelFactor, randAmp, Enhance, amplification, skillLevel);

    public float GetBuffPersent(float randAmp, int Enhance, int amplification, int skillLevel) =>
        Grow(m_BuffPersent, Kind.m_LevelPer, randAmp, Enhance, amplification, skillLevel);

    public float GetBuffTime(float randAmp, int Enhance, int amplification, int skillLevel) =>
        Grow(m_BuffTime, Kind.m_LevelTime, randAmp, Enhance, amplification, skillLevel);

    /// <summary>
    /// Shares the level rate of GetBuffTime, so the duration and the interval grow or shrink
    /// together.
    /// </summary>
    public float GetBuffActTime(float randAmp, int Enhance, int amplification, int skillLevel) =>
        Grow(m_BuffActTime, Kind.m_LevelTime, randAmp, Enhance, amplification, skillLevel);

    /// <summary>
    /// The item's arguments have no effect; they keep the signature that Rounded takes. A maximum
    /// of 50 with a level rate of 0.1 gives 50 + 15 = 65 at level 4.
    /// </summary>
    public float GetBuffMax(float randAmp, int Enhance, int amplification, int skillLevel) =>
        Kind.m_BuffMaxValue + MathF.Round(Kind.m_BuffMaxValue * (Kind.m_LevelMax * NSkillData.LevelStep(skillLevel)));

    /// <summary>
    /// Only the growth is rounded. A count of 4 with a level rate of 0.25 gives 4 + 2 = 6 at level
    /// 3, and a count of 0 stays 0.
    /// </summary>
    public float GetBuffOverlapCount(float randAmp, int Enhance, int amplification, int skillLevel) =>
        Kind.m_BuffOverlapCount + MathF.Round(Kind.m_LevelOverlap * NSkillData.LevelStep(skillLevel) * Kind.m_BuffOverlapCount);

    public float GetBuffCool(float randAmp, int Enhance, int amplification, int skillLevel) => Kind.m_BuffCool;

    /// <summary>The description of the buff's type, filled with the numbers that the name of its layout lists.</summary>
    public string GetBuffTypeDesc(float randAmp, int Enhance, int amplification, int skillLevel)
    {
        // Asks the real type, not the empty one, since a buff without a type has no text to fill.
        if (BuffTypeData is not { } type)
            return "";

        var template = type.GetBuffTypeDescNS();
        if (type.m_BuffDescType == NBuffDescType.None)
            return template;
        // Marker layouts take the stage's numbers in the order of markerStats. Other layouts spell
        // out their arguments: a name of the form Val_Sec puts the value at {0} and the duration
        // at {1}.
        return MarkerValues(type.m_BuffDescType) is { } marker
            ? Invariant.Format(template, [.. markerStats.Select(stat => (object)marker(stat))])
            : Invariant.Format(template, [.. type.m_BuffDescType.ToString().Split('_').Select(Fill)]);

        // The condition and the cooldown go in unrounded. A word that isn't listed shows the
        // cooldown, so a misspelt one raises no error.
        object Fill(string placeholder) =>
            placeholder switch
            {
                "Val" => Rounded(GetBuffValue),
                "Per" => Rounded(GetBuffPersent),
                "Time" or "Sec" => Rounded(GetBuffTime),
                "ATime" => Rounded(GetBuffActTime),
                "Max" => Rounded(GetBuffMax),
                "Ol" => Rounded(GetBuffOverlapCount),
                "Con" => m_BuffCondition,
                _ => type.m_BuffCool,
            };

        string Rounded(Func<float, int, int, int, float> number) =>
            NUtil.RoundToStr(number(randAmp, Enhance, amplification, skillLevel), 3);
    }

    /// <summary>
    /// Both shares are taken from the base value and added, not compounded. With value 100, rate
    /// 0.1, random amplification 0.05, enhancement 2, amplification 3 and level 3, the item adds
    /// 0.06 + 0.05 + 0.09 = 20% and the level 20%, giving 140. With rate -0.1 only the
    /// amplification's 0.09 changes sign: 2% and -20% give 82.
    /// </summary>
    private static float Grow(float value, float perLevel, float randAmp, int enhance, int amplification, int skillLevel) =>
        value
        + value * GetItemAmp(randAmp, enhance, amplification, perLevel < 0 ? -1 : 1)
        + value * (perLevel * NSkillData.LevelStep(skillLevel));

    /// <summary>
    /// Null tells the caller that the layout is no marker and its name is to be split instead.
    /// </summary>
    private static Func<NBuffType, float>? MarkerValues(NBuffDescType layout) =>
        layout switch
        {
            NBuffDescType.MobRaidMarker => stat => MobMarkers.Amount(NBuffType.MobRaidMarker, stat),
            NBuffDescType.MobWarriorMarker => stat => MobMarkers.Amount(NBuffType.MobWarriorMarker, stat),
            NBuffDescType.MobHunterMarker => stat => MobMarkers.Amount(NBuffType.MobHunterMarker, stat),
            NBuffDescType.MobMageMarker => stat => MobMarkers.Amount(NBuffType.MobMageMarker, stat),
            NBuffDescType.MobBossMarker => stat => MobMarkers.Amount(NBuffType.MobBossMarker, stat),
            NBuffDescType.MobMidBossMarker => stat => MobMarkers.Amount(NBuffType.MobMidBossMarker, stat),
            _ => null,
        };
}
