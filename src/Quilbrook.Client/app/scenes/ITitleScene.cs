namespace Quilbrook.App;

/// <summary>What the sign-in's answer tells the title scene: where the player goes next.</summary>
public interface ITitleScene
{
    void ChangeEnterRegist();

    void EnterLobby();
}
