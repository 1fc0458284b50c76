/*
 * Gives fixed answers: the mode counts as closed, payment is refused and cancelling changes
 * nothing.
 */
namespace Quilbrook.Battle;

public partial class NTacticalSystemGui : Component
{
    public bool IsOpenTacticalSystem() => false;

    public bool UseTacticalPoint(NTacticalPoint tacticalPoint, bool updatePoint) => false;

    public void CancelTacticalPoint(NPlayer nPlayer) { }
}
