/*
 * Holds one row of starting stats as plain fields, each tied by its attribute to the cell of that
 * name, with no logic of its own. NDataManager keys the table by m_AbilityIndex, and a hero row
 * reaches its stats through m_AbilityDataId, so a change here touches each hero that names the id.
 */
using Quilbrook.Data;

namespace Quilbrook.Heroes;

/// <summary>The stats that a unit starts with.</summary>
public partial class NAbilityData
{
    [Cell("id")]
    public int m_AbilityIndex;

    [Cell("initStrength")]
    public int m_InitStrength;

    [Cell("initAgility")]
    public int m_InitAgility;

    [Cell("initIntelligence")]
    public int m_InitIntelligence;

    [Cell("initStamina")]
    public int m_InitStamina;

    [Cell("initHP")]
    public int m_InitHP;

    [Cell("initMana")]
    public int m_InitMana;

    [Cell("initHpRegen")]
    public float m_InitHpRegen;

    [Cell("initManaRegen")]
    public float m_InitManaRegen;

    [Cell("initArmor")]
    public int m_InitArmor;

    [Cell("initAttackSec")]
    public float m_InitAttackSec;

    [Cell("initFatalChance")]
    public float m_InitFatalChance;

    /// <summary>
    /// The cell name is matched as spelt here, without the l of the field name, so it has to stay
    /// in step with the data.
    /// </summary>
    [Cell("initFataDamagePersent")]
    public float m_InitFatalDamagePersent;

    [Cell("initAD")]
    public int m_InitAD;

    [Cell("initAP")]
    public int m_InitAP;

    [Cell("initResist")]
    public int m_InitResist;

    [Cell("initSpeed")]
    public float m_InitSpeed;
}
