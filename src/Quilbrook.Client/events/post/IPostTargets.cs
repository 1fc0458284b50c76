using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>
/// What the post box's replies change: the post, the achievements and the account, which live as long as the session, so
/// that a missing one is a fault, and the screens that show them, each null while it is closed.
/// </summary>
public interface IPostTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IPostTargets Now => ReplyTargets.Of<IPostTargets>();

    NPostInven Post { get; }

    NAchieveInven Achievements { get; }

    NUserInstance User { get; }

    IPostBox? PostBox { get; }

    ILobbyScreen? LobbyScreen { get; }

    ITopMenu? TopMenu { get; }

    /// <summary>The rewards taken, in their dialog, which says whether some did not fit.</summary>
    void ShowTaken(List<NetRewardData> packages, bool isExceeding);

    /// <summary>The draw of an opened ticket, or the candidate that a choose-one ticket gave.</summary>
    void PresentLottery(List<NetRewardData> rewards, bool isChoice);

    /// <summary>The gold that a sale of heroes brought, with the heroes sold.</summary>
    void ShowSale(long oldGold, long newGold, List<NCardInstance> sold);

    /// <summary>A message box to confirm, its text that of the key with the arguments.</summary>
    void Notify(string textKey, params object?[] arguments);

    /// <summary>Closes the waiting box that the caller opened.</summary>
    void CloseWaitingBox();
}

internal sealed class LivePostTargets : IPostTargets
{
    public NPostInven Post => ReplyTargets.Required(NPostInven.sm_Instance);

    public NAchieveInven Achievements => ReplyTargets.Required(NAchieveInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public IPostBox? PostBox => NPostBoxGui.sm_NPostBoxGui;

    public ILobbyScreen? LobbyScreen => NSceneLobbyRootGui.sm_Instance;

    public ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;

    public void ShowTaken(List<NetRewardData> packages, bool isExceeding)
    {
        if (Dialogs.Open<NAchieveRewardResultDlg>("bundle/gui/achievement/NAchieveRewardResultDlgPrefab") is { } result)
        {
            result.UpdateMessage(isExceeding, isRewardPost: false);
            result.UpdateGui(packages);
        }
    }

    public void PresentLottery(List<NetRewardData> rewards, bool isChoice) => PostLottery.Present(rewards, isChoice);

    public void ShowSale(long oldGold, long newGold, List<NCardInstance> sold) => NSellRewardGui.ShowSale(oldGold, newGold)?.AddMat(sold);

    public void Notify(string textKey, params object?[] arguments) => NOkMessageBox.Notify(textKey, arguments);

    public void CloseWaitingBox() => NPopupMessageBoxScreenCover.ClosePopupMessageBox();

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IPostTargets>(new LivePostTargets());
}
