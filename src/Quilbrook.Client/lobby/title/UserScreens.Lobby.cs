using Quilbrook.App;
using Quilbrook.Lobby;

namespace Quilbrook.User;

// The lobby's part of the account's screens and replies: the title's scene and sign-in, the lobby's screen and marks, the
// top menu and wealth panel that a balance redraws, and the privacy page of the terms.
internal sealed partial class LiveUserTargets
{
    public partial ITitleScene? Title => NTitleManager.sm_Instance;

    public partial ITitleSignIn? TitleSignIn => NSceneTitleRootGui.sm_Instance;

    public partial ILobbyScreen? Lobby => NSceneLobbyRootGui.sm_Instance;

    public partial IClosable? HeroNft => NHeroNftDlg.sm_Instance;

    public partial ITopMenuWealth? Balances => NPanelTopMenu.sm_Instance;

    public partial IWealthPanel? WealthPanel => NPanelWealthGui.sm_Instance;

    public partial void ShowRubies(uint free, uint paid)
    {
        if (NPanelWealthGui.sm_Instance is null)
            Dialogs.Open<NPanelWealthGui>("bundle/gui/etc/NPanelWealthGui")?.UpdateGui(free, paid);
    }
}

internal sealed partial class LiveTutorialTargets
{
    public partial ILobbyScene? Lobby => NLobbyManager.sm_Instance;

    public partial ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;
}

public partial class NUserTermsDlg
{
    public NGreeWebview? m_view2;

    /// <summary>Only the privacy page is shown.</summary>
    public void SetURL(string? termsUrl, string privacyUrl)
    {
        m_view2?.SetVisibility(true);
        m_view2?.SetURL(privacyUrl, true);
    }

    private static partial void SignIn() => NTitleManager.sm_Instance?.StartPlatformSignIn();
}
