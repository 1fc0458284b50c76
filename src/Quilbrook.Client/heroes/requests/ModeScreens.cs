using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>What replies change on the invasion's screen: the base, its record, its troops and the ore's dialog.</summary>
public interface IInvadeScreen
{
    void UpdateModeGui();

    /// <summary>Redraws the base's record: its ore, shield and mine.</summary>
    void UpdateInfo();

    void UpdateTroopList();

    /// <summary>Takes away the marks of a hero being placed.</summary>
    void ClearTroopInGuiList();

    void SetDeckInfoGui(NTroopsNo troopsNo, int deckSlot = 0);

    /// <summary>Closes the ore's dialog, if it is open.</summary>
    void CloseGathering();

    /// <summary>Has the screen ask for the base's record again, as a new day began.</summary>
    bool RefreshInfo { set; }
}

/// <summary>What replies change on the babel tower's screen: the climb, the tier and the season reward's mark.</summary>
public interface IBabelScreen
{
    void UpdateGui(bool init);

    void PlayTierEffect(float waitTime);

    void UpdateNewMark();

    /// <summary>Redraws the heroes of the tower's troop.</summary>
    void UpdateCardInfo();
}

/// <summary>What replies change on the raids' screen: the heroes of the raid's troop.</summary>
public interface IRaidScreen
{
    void UpdateRaidCardInfo();
}

/// <summary>What replies change on a dialog that starts a stage: the troop chosen, and its power against the enemy's.</summary>
public interface IStageStartDialog : ITroopChoice
{
    void UpdateDeckPowerInfo();
}
