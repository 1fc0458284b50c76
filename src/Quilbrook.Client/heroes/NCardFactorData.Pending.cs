/*
 * Holds six fractional m_Factor fields that start at zero, with no range enforced.
 */
namespace Quilbrook.Heroes;

public partial class NCardFactorData
{
    public float m_FactorAD;

    public float m_FactorAP;

    public float m_FactorArmor;

    public float m_FactorResist;

    public float m_FactorHP;

    public float m_FactorMana;
}
