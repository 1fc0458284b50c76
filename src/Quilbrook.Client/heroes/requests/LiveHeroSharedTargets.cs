using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>
/// What every reply about the player's heroes and items reaches in the client: its account, heroes and bag, the top menu
/// and the list of heroes while they are open, and the boxes that tell the player what happened. The live targets of the
/// heroes and of the items build on it.
/// </summary>
internal abstract partial class LiveHeroSharedTargets : IHeroSharedTargets
{
    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NItemInven Items => ReplyTargets.Required(NItemInven.sm_Instance);

    public partial ITopMenu? TopMenu { get; }

    public IHeroDeckInven? HeroList => NHeroDeckInvenGui.sm_Instance;

    public void Notice(string textKey, params ReadOnlySpan<object?> arguments) => NNotice.Show(textKey, arguments);

    public void Notify(string textKey, params ReadOnlySpan<object?> arguments) => NOkMessageBox.Notify(textKey, arguments);

    public void CloseWaitingBox() => NPopupMessageBoxScreenCover.ClosePopupMessageBox();

    public void ShowRewards(List<NetRewardData> rewards, Action<NAchieveRewardResultDlg> writeMessage)
    {
        if (Dialogs.Open<NAchieveRewardResultDlg>(NConstants.NAchieveRewardDlg_Path) is not { } dialog)
            return;
        writeMessage(dialog);
        dialog.UpdateGui(rewards);
    }
}
