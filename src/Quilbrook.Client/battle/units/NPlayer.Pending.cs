/*
 * Holds the unit's AI, side and stats, which must be set before it is built or hit.
 */
namespace Quilbrook.Battle;

public partial class NPlayer : Component
{
    public NAiBase m_Ai = null!;

    public NTeamFlag m_TeamFlag;

    public void SetCollider(bool enable) { }

    public NAbilityBase m_Ability = null!;
}
