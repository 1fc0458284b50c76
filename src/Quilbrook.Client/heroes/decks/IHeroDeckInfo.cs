using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>What replies change on the deck beside the list of heroes.</summary>
public interface IHeroDeckInfo
{
    void UpdateTroop();

    void SetDeckInfoGui(NTroopsNo troopsNo);
}
