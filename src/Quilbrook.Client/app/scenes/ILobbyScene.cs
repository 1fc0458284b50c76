namespace Quilbrook.App;

/// <summary>What replies change on the lobby's scene: its square, made again from the account.</summary>
public interface ILobbyScene
{
    void InitLobby();
}
