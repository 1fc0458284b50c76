/*
 * Opens the review page in a web view, with an address built from the session and the
 * application's language. Opening the dialog leads straight to OpenReviewURL.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Lobby;

/// <summary>The publisher's page on which the player can review the game.</summary>
public partial class NReviewPage : NGuiBase
{
    private const string LivePage = "https://quilbrook.example/review";
    private const string TestPage = "https://test.quilbrook.example/review";

    public required NGreeWebview m_view;

    public static NReviewPage? sm_Instance => Current<NReviewPage>.Instance;

    public static void OpenReviewPage() => Dialogs.Open<NReviewPage>(NConstants.NReviewDlg_Path)?.OpenReviewURL();

    public void OpenReviewURL()
    {
        var session = NSession.sm_Session;
        // Only the LIVE server leads to the live page; any other server, or no session, gets the
        // test page.
        var page = session?.QVLSelecteServer == NSession.QVLServerList.LIVE ? LivePage : TestPage;
        var language = NApplication.GetLanguageCode().ToString().ToLowerInvariant();
        // A missing constant or session leaves its parameter empty instead of failing.
        m_view.SetURL($"{page}?lang={language}&ssn={NConstants.sm_Instance?.QVL_ssn}&gusn={session?.UserPart}");
    }
}
