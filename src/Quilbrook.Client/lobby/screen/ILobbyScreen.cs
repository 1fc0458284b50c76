namespace Quilbrook.Lobby;

/// <summary>What replies change on the lobby's screen: its new marks and the buttons of the running events.</summary>
public interface ILobbyScreen
{
    void UpdateNewMarks();

    void UpdateEvent();

    void UpdateEvent7Day();

    void UpdateDailyEvent();
}
