using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>
/// What every reply about the player's heroes and items reaches in the client beside what the account's do: its heroes, bag
/// and costumes, the list of heroes while it is open, and the box of rewards taken. The live targets of the heroes and of the items
/// build on it.
/// </summary>
internal abstract partial class LiveHeroSharedTargets : LiveAccountSharedTargets, IHeroSharedTargets
{
    public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NItemInven Items => ReplyTargets.Required(NItemInven.sm_Instance);

    public NCostumeInven Costumes => ReplyTargets.Required(NCostumeInven.sm_Instance);

    public IHeroDeckInven? HeroList => NHeroDeckInvenGui.sm_Instance;

    public void ShowRewards(List<NetRewardData> rewards, Action<NAchieveRewardResultDlg> writeMessage)
    {
        if (Dialogs.Open<NAchieveRewardResultDlg>(NConstants.NAchieveRewardDlg_Path) is not { } dialog)
            return;
        writeMessage(dialog);
        dialog.UpdateGui(rewards);
    }
}
