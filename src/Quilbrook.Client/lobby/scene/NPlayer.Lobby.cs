using Quilbrook.Lobby;

namespace Quilbrook.Battle;

// The lobby's part of a hero unit and of a tap on one.
public partial class NPlayer
{
    private static partial IEnumerable<NPlayer?>? LobbyHeroes() => NLobbyManager.sm_Instance?.m_SpawnObjList;
}

public sealed partial class NPlayerTouch
{
    private static partial void TapInLobby(NPlayer unit) => NLobbyManager.sm_Instance?.OnTouch_Player(unit);
}
