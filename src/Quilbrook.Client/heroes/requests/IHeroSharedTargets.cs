using Quilbrook.App;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>
/// What every reply about the player's heroes may change: the account, the heroes and the bag, which live as long as the
/// session, so that a missing one is a fault; the top menu and the list of heroes, each null while it is closed; and the
/// notices and boxes that tell the player what happened.
/// </summary>
public interface IHeroSharedTargets
{
    NUserInstance User { get; }

    NCardTroopInven Heroes { get; }

    NItemInven Items { get; }

    ITopMenu? TopMenu { get; }

    IHeroDeckInven? HeroList { get; }

    /// <summary>A notice over whatever is open, its text that of the key with the arguments.</summary>
    void Notice(string textKey, params ReadOnlySpan<object?> arguments);

    /// <summary>A box with one button, its text that of the key with the arguments.</summary>
    void Notify(string textKey, params ReadOnlySpan<object?> arguments);

    /// <summary>Closes the waiting box that the caller opened.</summary>
    void CloseWaitingBox();

    /// <summary>Opens the box of rewards taken, with the message that the caller writes on it.</summary>
    void ShowRewards(List<NetRewardData> rewards, Action<NAchieveRewardResultDlg> writeMessage);
}
