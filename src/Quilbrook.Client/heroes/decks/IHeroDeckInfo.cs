using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>What replies change on the deck beside the list of heroes.</summary>
public interface IHeroDeckInfo
{
    void UpdateTroop();

    void SetDeckInfoGui(NTroopsNo troopsNo);

    /// <summary>Shows the troop chosen, as its fetch has brought it.</summary>
    void UpdateChangeTroopNo(NTroopsNo troopsNo);

    /// <summary>Takes away the marks of a hero being placed.</summary>
    void ClearTroopInGuiList();

    /// <summary>Redraws the heroes placed, for a formation changed.</summary>
    void ChangeTroopIn();
}
