/*
 * Holds one row of growth factors as plain fields, which a hero row reaches through
 * m_CardFactorId. The stats are fewer than in NAbilityData: m_InitAttackSec, m_InitFatalChance,
 * m_InitFatalDamagePersent and m_InitSpeed have no factor here.
 */
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>How fast each stat of a hero grows.</summary>
public partial class NCardFactorData
{
    [Cell("id")]
    public int m_FactorIndex;

    [Cell("factorHP")]
    public float m_FactorHP;

    [Cell("factorMana")]
    public float m_FactorMana;

    [Cell("factorHpRegen")]
    public float m_FactorHpRegen;

    [Cell("factorManaRegen")]
    public float m_FactorManaRegen;

    [Cell("factorArmor")]
    public float m_FactorArmor;

    [Cell("factorResist")]
    public float m_FactorResist;

    [Cell("factorAD")]
    public float m_FactorAD;

    [Cell("factorAP")]
    public float m_FactorAP;

    [Cell("factorStrength")]
    public float m_FactorStrength;

    [Cell("factorAgility")]
    public float m_FactorAgility;

    [Cell("factorIntelligence")]
    public float m_FactorIntelligence;

    [Cell("factorStamina")]
    public float m_FactorStamina;
}
