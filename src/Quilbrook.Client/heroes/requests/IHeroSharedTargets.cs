using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>
/// What every reply about the player's heroes may change beside what every reply about the account may: the heroes, the bag
/// and the costumes, which live as long as the session, so that a missing one is a fault; the list of heroes, null while it is closed;
/// and the box of rewards taken.
/// </summary>
public interface IHeroSharedTargets : IAccountSharedTargets
{
    NCardTroopInven Heroes { get; }

    NItemInven Items { get; }

    NCostumeInven Costumes { get; }

    IHeroDeckInven? HeroList { get; }

    /// <summary>Opens the box of rewards taken, with the message that the caller writes on it.</summary>
    void ShowRewards(List<NetRewardData> rewards, Action<NAchieveRewardResultDlg> writeMessage);
}
