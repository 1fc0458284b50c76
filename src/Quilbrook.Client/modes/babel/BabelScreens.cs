namespace Quilbrook.Modes;

/// <summary>What replies change on the babel tower's screen: the climb, the tier and the season reward's mark.</summary>
public interface IBabelScreen
{
    void UpdateGui(bool init);

    void PlayTierEffect(float waitTime);

    void UpdateNewMark();

    /// <summary>Redraws the heroes of the tower's troop.</summary>
    void UpdateCardInfo();
}

/// <summary>What replies change on a tier's ranking.</summary>
public interface IBabelRanks
{
    void UpdateGui();
}
