namespace Quilbrook.User;

/// <summary>What the name's registration tells the scene that asked for it: the way on to the lobby.</summary>
public interface IRegistScene
{
    void EnterLobby();
}
