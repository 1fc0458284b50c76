/*
 * Holds seven public starting figures, each zero until some other code assigns it.
 */
namespace Quilbrook.Heroes;

public partial class NAbilityData
{
    public int m_InitAD;

    public int m_InitAP;

    public int m_InitArmor;

    public int m_InitResist;

    public int m_InitHP;

    public int m_InitMana;

    public float m_InitFatalChance;
}
