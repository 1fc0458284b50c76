/*
 * Opens the lobby's dialogs. Most buttons go through OpenFromMenu, which opens the dialog and then
 * closes both side menus; the referral, account skill and event banner buttons leave the menus as
 * they are. Dialogs that may also wait in the popup queue pass their path through Unqueued first.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Shop;
using Quilbrook.User;
using Tavro;
using static Quilbrook.Data.NConstants;

namespace Quilbrook.Lobby;

// The buttons that open a dialog. Most of them close the side menus.
public partial class NSceneLobbyRootGui
{
    public void OnClick_Battle()
    {
        // While the dialog exists, a click changes nothing: the queue and the side menus stay as
        // they are too.
        if (NBattleSelectDlgGui.sm_Instance is null)
            OpenFromMenu<NBattleSelectDlgGui>(Unqueued(NBattleSelectDlgGui_Path));
    }

    public void OnClick_OpenReferalPanel() => Dialogs.OpenOnce<MReferalGui>(Unqueued(ReferalDlg_Path));

    public void OnClick_OpenCollection() => OpenFromMenu<NCollectionDlg>(NCollectionDlg_Path);

    public void OnClick_OpenOption() => OpenFromMenu<NGameOptionGui>(OptionDlg_Path);

    public void OnClick_OpenAccountSkillDlg() => Dialogs.OpenOnce<NPanelAccountSkillListGui>(AccountSkillListDlg_Path);

    public void OnClick_ShopChoice() => OpenFromMenu(NShopChoiceDlg.OpenShopChoice);

    public void OnClick_BookChoice() => OpenFromMenu(NBookChoiceDlg.OpenBookChoice);

    public void OnClick_ComposeChoice() => OpenFromMenu(NComposeChoice.OpenComposeChoice);

    public void OnClick_NaverPlug() => CloseTgFolder();

    public void OnClick_Mecenary()
    {
        // A refusal leaves the side menus open, since only OpenFromMenu closes them.
        if (Gates.Admits(NPolicyLockContent.Mercenary))
            OpenFromMenu<NMercenaryDlg>(NPanelMercenaryDlg_Path);
    }

    public void OnClick_OpenHelp()
    {
        // NHelpInven opens the help without a dialog path, so the menus are closed here by hand.
        NHelpInven.Show(0, NHelpLeftTabType.Skill);
        CloseTgFolder();
    }

    private const string EventBannerPath = "bundle/gui/title/MEventBanner";

    public void OnClick_ShowEventPopup() => Dialogs.Create<MEventBanner>(EventBannerPath);

    /// <summary>A dialog that is opened by hand must not open a second time from the popup queue.</summary>
    private static string Unqueued(string path)
    {
        // Only the lobby's entry is removed. The path is returned so that the call can wrap the
        // argument, which takes it off the queue before the dialog opens.
        NPopupManager.sm_Instance?.RemovePopInfo(path, NSceneStage.SceneStage_Lobby);
        return path;
    }

    private void OpenFromMenu<TDialog>(string path)
        where TDialog : Component => OpenFromMenu(() => Dialogs.OpenOnce<TDialog>(path));

    private void OpenFromMenu(Action open)
    {
        open();
        CloseTgFolder();
    }
}
