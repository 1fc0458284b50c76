namespace Quilbrook.Events;

/// <summary>What replies change on a list of achievements: the achievements' dialog, or the popup of one group of them.</summary>
public interface IAchieveList
{
    void UpdateGui();

    /// <summary>Redraws after the rewards of these achievements were taken.</summary>
    void UpdateGui(uint[]? taken);
}
