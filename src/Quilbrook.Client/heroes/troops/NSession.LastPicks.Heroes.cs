using Quilbrook.Heroes;

namespace Quilbrook.Net;

// The heroes' part of the player's last picks: the troop picked last.
public partial class NSession
{
    private static partial void ResetPickedTroop() => NCardTroopInven.sm_Instance?.SelectedTroopsNo = NTroopsNo.TroopsNo_1;
}
