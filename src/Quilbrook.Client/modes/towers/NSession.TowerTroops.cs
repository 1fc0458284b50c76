using Quilbrook.Modes;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Net;

// The towers' part of the session: which tower's deck a tower's screens work with.
public partial class NSession
{
    private static TroopType TowerTroopType => NInfiniteInven.sm_Instance is { m_IsAngelTower: false } ? Troop_Dragon : Troop_Tower;
}
