namespace Quilbrook.Modes;

/// <summary>What replies change on the towers' screen: the floors reached and the time of the next pattern.</summary>
public interface ITowerScreen
{
    void SetUpdateTime(DateTime nextUpdate);

    void UpdateTowerGui();
}
