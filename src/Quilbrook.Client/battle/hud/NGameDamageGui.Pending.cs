/*
 * Keeps a damage figure's label with its amount, deal type, attribute and flag.
 */
namespace Quilbrook.Battle;

public partial class NGameDamageGui : NGuiAttachment
{
    public required Label m_TxDamage;

    public int m_Damage;

    public NVitalDealType m_VitalDealType;

    public NAttribute m_Attr;

    public bool m_Synastry;
}
