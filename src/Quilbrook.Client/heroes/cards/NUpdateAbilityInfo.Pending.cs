/*
 * Holds an ability, a flag and the labels for its totals as plain state set from outside; each
 * label may be null.
 */
namespace Quilbrook.Heroes;

public partial class NUpdateAbilityInfo : NGuiBase
{
    public Label? TxName;

    public Label? TxHPTotal;

    public Label? TxMPTotal;

    public Label? TxAttackTotal;

    public Label? TxMagicPowerTotal;

    public Label? TxDefenceTotal;

    public Label? TxMagicRegTotal;

    public bool m_IncludeCurrent;

    public NAbilityBase? Ability { get; set; }

    public void StartUpdateGuiCo() { }
}
