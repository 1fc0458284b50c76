using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>
/// What the adventure's replies change: its stores, the wallet, the bag, and the heroes and the shop that a star reward
/// lands in or is drawn from, which live as long as the session, so that a missing one is a fault; the screens that show
/// them and the scene that a draw switches away from, each null while it is closed; and the notices, boxes and dialogs that
/// tell the player what came of it.
/// </summary>
public interface IAdventureTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IAdventureTargets Now => ReplyTargets.Of<IAdventureTargets>();

    NAdventureInven Adventure { get; }

    NCrystalInven Crystals { get; }

    NTempleInven Temple { get; }

    NUserInstance User { get; }

    NItemInven Bag { get; }

    NCardTroopInven Heroes { get; }

    NShopInven Shop { get; }

    ISceneChange? Scene { get; }

    IAdventureMap? Map { get; }

    IAdventureStartDialog? StartDialog { get; }

    ILobbyScene? Lobby { get; }

    ITopMenu? TopMenu { get; }

    /// <summary>A notice over whatever is open, its text that of the key.</summary>
    void Notice(string textKey);

    /// <summary>A box with the key's text and an OK button.</summary>
    void Notify(string textKey);

    /// <summary>Opens the dialog of the rewards taken.</summary>
    void ShowRewards(List<NetRewardData> packages);

    /// <summary>Shows what the tickets cleared, or why they cleared nothing.</summary>
    void ShowSweep(WebPacket.AdventureClearTicket.Response reply);

    /// <summary>Keeps the account's experience from before the tickets cleared, which the sweep's result fills its bar from.</summary>
    void MarkSweepStart(uint userExp);
}

internal sealed partial class LiveAdventureTargets : IAdventureTargets
{
    public NAdventureInven Adventure => ReplyTargets.Required(NAdventureInven.sm_Instance);

    public NCrystalInven Crystals => ReplyTargets.Required(NCrystalInven.sm_Instance);

    public NTempleInven Temple => ReplyTargets.Required(NTempleInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NItemInven Bag => ReplyTargets.Required(NItemInven.sm_Instance);

    public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NShopInven Shop => ReplyTargets.Required(NShopInven.sm_Instance);

    public ISceneChange? Scene => NManagerBase.sm_BaseInstance;

    public IAdventureMap? Map => NSceneAdventureRootGui.sm_Instance;

    public IAdventureStartDialog? StartDialog => NStartAdventureGameDlg.sm_Instance;

    public partial ILobbyScene? Lobby { get; }

    public partial ITopMenu? TopMenu { get; }

    public void Notice(string textKey) => NNotice.Show(textKey);

    public void Notify(string textKey) => NOkMessageBox.Notify(textKey);

    public void ShowRewards(List<NetRewardData> packages)
    {
        if (Dialogs.Open<NAchieveRewardResultDlg>("bundle/gui/achievement/NAchieveRewardResultDlgPrefab") is not { } dialog)
            return;
        dialog.UpdateMessage(false, false);
        dialog.UpdateGui(packages);
    }

    public void ShowSweep(WebPacket.AdventureClearTicket.Response reply)
    {
        if (reply is { ClearCount: 0, stop_reason_code: WebResultCode.OK })
            Log.Error("AdventureClearTicket : Clear Count is Zero And Stop Reason Code Is Ok");
        else if (reply.ClearCount == 0)
            NOkMessageBox.Notify($"{reply.stop_reason_code}");
        else if (Dialogs.OpenOnce<NPanelAdvForceClearResultDlg>("bundle/gui/adventure/NPanelAdvForceClearResultDlg") is { } dialog)
            (dialog.STOP_REASON_CODE, dialog.RESULT_LIST, dialog.RESULT_COUNT) = (
                reply.stop_reason_code,
                reply.game_result_list,
                reply.ClearCount
            );
    }

    public void MarkSweepStart(uint userExp) => NPanelAdvForceClearResultDlg.LAST_USER_EXP = (int)userExp;

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IAdventureTargets>(new LiveAdventureTargets());
}
