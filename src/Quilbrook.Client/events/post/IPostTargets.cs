using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>
/// What the post box's replies change: the post, the achievements, the account, and the heroes, the bag and the shop that
/// an opened ticket lands in or is drawn from, which live as long as the session, so that a missing one is a fault; the
/// screens that show them, each null while it is closed; and the notices and boxes that tell the player what came of it.
/// </summary>
public interface IPostTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IPostTargets Now => ReplyTargets.Of<IPostTargets>();

    NPostInven Post { get; }

    NAchieveInven Achievements { get; }

    NUserInstance User { get; }

    NCardTroopInven Heroes { get; }

    NItemInven Items { get; }

    NShopInven Shop { get; }

    IPostBox? PostBox { get; }

    /// <summary>The choice of a hero that a choose-one ticket offers.</summary>
    IClosable? HeroChoice { get; }

    /// <summary>The choice of an item that a choose-one ticket offers.</summary>
    IClosable? ItemChoice { get; }

    ILobbyScreen? LobbyScreen { get; }

    ITopMenu? TopMenu { get; }

    /// <summary>The achievement row that the achievements keep while its short-cut waits for the post list, or null.</summary>
    IAchieveShortCut? WaitingShortCut { get; }

    /// <summary>The rewards taken, in their dialog, which says whether some did not fit.</summary>
    void ShowTaken(List<NetRewardData> packages, bool isExceeding);

    /// <summary>The gold that a sale of heroes brought, with the heroes sold.</summary>
    void ShowSale(long oldGold, long newGold, List<NCardInstance> sold);

    /// <summary>A notice over whatever is open, its text that of the key with the arguments.</summary>
    void Notice(string textKey, params object?[] arguments);

    /// <summary>A notice over whatever is open with a text made already.</summary>
    void NoticeText(string text);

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

    public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NItemInven Items => ReplyTargets.Required(NItemInven.sm_Instance);

    public NShopInven Shop => ReplyTargets.Required(NShopInven.sm_Instance);

    public IPostBox? PostBox => NPostBoxGui.sm_NPostBoxGui;

    public IClosable? HeroChoice => NPostHeroChoiceGui.sm_Instance;

    public IClosable? ItemChoice => NPostItemChoiceGui.sm_Instance;

    public ILobbyScreen? LobbyScreen => NSceneLobbyRootGui.sm_Instance;

    public ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;

    public IAchieveShortCut? WaitingShortCut => Achievements.AchieveObjectGuiForShortCut;

    public void ShowTaken(List<NetRewardData> packages, bool isExceeding)
    {
        if (Dialogs.Open<NAchieveRewardResultDlg>("bundle/gui/achievement/NAchieveRewardResultDlgPrefab") is { } result)
        {
            result.UpdateMessage(isExceeding, isRewardPost: false);
            result.UpdateGui(packages);
        }
    }

    public void ShowSale(long oldGold, long newGold, List<NCardInstance> sold) => NSellRewardGui.ShowSale(oldGold, newGold)?.AddMat(sold);

    public void Notice(string textKey, params object?[] arguments) => NNotice.Show(textKey, arguments);

    public void NoticeText(string text) => NNotice.OpenNotice(text);

    public void Notify(string textKey, params object?[] arguments) => NOkMessageBox.Notify(textKey, arguments);

    public void CloseWaitingBox() => NPopupMessageBoxScreenCover.ClosePopupMessageBox();

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IPostTargets>(new LivePostTargets());
}
