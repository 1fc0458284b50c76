namespace Quilbrook.Lobby;

/// <summary>What replies change on the lobby's square as the player arrives: the check-in boards that it opens.</summary>
public interface ILobbyArrival
{
    void RegistAttendence(bool bForcePush);
}
