namespace Quilbrook.Lobby;

/// <summary>What replies change on the top menu: the player's wealth, level and marks.</summary>
public interface ITopMenu
{
    void UpdatePanelTopMenu();
}
