/*
 * Sums buff rows of one kind so that a stat can be compared before and after a change. The first
 * row given to SetAdd fixes the buff type and the way it is described, and later rows must match
 * both. Value then picks the one sum that fits the description, which is what a comparison row
 * shows.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Items;

/// <summary>The summed numbers of buff rows of one kind, for comparing stats before and after a change.</summary>
public sealed class NBuffCompare
{
    // csharpier-ignore
    private static readonly BuffTypeSet Compared = new(
        Strength, Agility, Intelligence, Stamina, AD, AP, ApDamage, ApDamageStatic, ApIncDamagePersent, AdDamage, AdDamageStatic,
        AdIncDamagePersent, CriticalDamagePersent, CriticalChance, Armor, ArmorPass, ArmorPassPersent, Resist, ResistPass,
        ResistPassPersent, Life, Mana, Speed, AttSpeedPersent, Strong, DecCooling, AdSucking, ApSucking, LifeRegen, ManaRegen,
        LifeRegenPersent, ManaRegenPersent, Resist_Fire, Resist_Wind, Resist_Water, Resist_Earth, Resist_Dark, Resist_Light,
        IT_UltiOrder);

    /// <summary>
    /// None here and in desc means that no row has been added yet, so the first one sets the kind.
    /// </summary>
    public NBuffType buff;
    public NBuffDescType desc;
    public float val;
    public float time;
    public float actTime;
    public float per;
    public float maxPer;

    public bool IsPer => desc == NBuffDescType.Per;

    /// <summary>
    /// Only the percentage and plain value kinds have a number to compare; other kinds give 0 even
    /// when their sums are filled.
    /// </summary>
    public float Value =>
        desc switch
        {
            NBuffDescType.Per => per,
            NBuffDescType.Val => val,
            _ => 0,
        };

    public static bool IsCompareBuff(NBuffType buffType) => Compared.Contains(buffType);

    /// <summary>
    /// Clears the sums but keeps buff and desc, so the object still accepts only rows of its former
    /// kind.
    /// </summary>
    public void SetZero() => val = time = actTime = per = maxPer = 0;

    /// <summary>Adds a row; false when it is of another kind than those added before.</summary>
    public bool SetAdd(NBuffData? data, float randAmp, int enhance, int amplification, int skillLevel)
    {
        if (data?.BuffTypeData is not { } type)
            return false;
        // Both parts must match: after a Strength row described by Val, an Agility row or a
        // Strength row described by Per is refused and the sums stay as they were.
        if ((buff != None && buff != type.m_BuffType) || (desc != NBuffDescType.None && desc != type.m_BuffDescType))
            return false;

        (buff, desc) = (type.m_BuffType, type.m_BuffDescType);
        // Each row is rounded before it is added, so two rows of 0.3334 give 0.666, not the 0.667
        // of a rounded sum.
        val += Rounded(data.GetBuffValue(randAmp, enhance, amplification, skillLevel));
        time += Rounded(data.GetBuffTime(randAmp, enhance, amplification, skillLevel));
        actTime += Rounded(data.GetBuffActTime(randAmp, enhance, amplification, skillLevel));
        per += Rounded(data.GetBuffPersent(randAmp, enhance, amplification, skillLevel));
        maxPer += Rounded(data.GetBuffMax(randAmp, enhance, amplification, skillLevel));
        return true;
    }

    /// <summary>
    /// Replaces the kind along with the numbers, without the match that SetAdd asks for; null
    /// changes nothing and gives false.
    /// </summary>
    public bool SetOverride(NBuffCompare? com)
    {
        if (com == null)
            return false;
        (buff, desc, val, time, actTime, per, maxPer) = (com.buff, com.desc, com.val, com.time, com.actTime, com.per, com.maxPer);
        return true;
    }

    /// <summary>
    /// Math.Round sends exact midpoints to the even digit, so 0.0625 becomes 0.062.
    /// </summary>
    private static float Rounded(float number) => (float)Math.Round(number, 3);
}
