/*
 * Runs the session's account link routine for pairs of platforms and checks the sign-in platform,
 * the stored link, the guest id and the text on screen. The Link helper sets the static platform
 * state and plays the routine. Where the test realm's own answer will not do, AnswerLinkWith first
 * scripts a reply saying that the platform already belongs to an account.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.User;
using WebPacket;

namespace Quilbrook.Tests.User;

public sealed class AccountLinkTests : PlayerTest
{
    /// <summary>
    /// A known id lets the tests see whether a link clears it or keeps it.
    /// </summary>
    public AccountLinkTests() => NConfigManager.UserGuid = "guest";

    public override void Dispose()
    {
        // The platform types are static and would carry over into the next test.
        NPlatformLoginManager.PlatformType = NPlatformLoginManager.LinkedPlatformType = PlatformCode.None;
        base.Dispose();
    }

    /// <summary>
    /// A guest takes over the linked platform and keeps no second link. Facebook with IOS swaps:
    /// IOS becomes the sign-in and Facebook the link. AOS with Facebook stays as it is and stores
    /// Facebook, while Facebook with Steam reports success but stores no link.
    /// </summary>
    [Theory]
    [InlineData(PlatformCode.Guest, PlatformCode.AOS, PlatformCode.AOS, PlatformCode.None)]
    [InlineData(PlatformCode.FaceBook, PlatformCode.Steam, PlatformCode.FaceBook, PlatformCode.None)]
    [InlineData(PlatformCode.FaceBook, PlatformCode.IOS, PlatformCode.IOS, PlatformCode.FaceBook)]
    [InlineData(PlatformCode.Twitter, PlatformCode.AOS, PlatformCode.AOS, PlatformCode.Twitter)]
    [InlineData(PlatformCode.AOS, PlatformCode.FaceBook, PlatformCode.AOS, PlatformCode.FaceBook)]
    public void ALinkMovesTheSignInOnlyWhereThePlatformsAllowIt(
        PlatformCode current,
        PlatformCode linked,
        PlatformCode signIn,
        PlatformCode link
    )
    {
        Link(current, linked);

        Assert.Equal((signIn, signIn), (NPlatformLoginManager.PlatformType, NConfigManager.LoginPlatformCode));
        Assert.Equal(link, NConfigManager.LinkedPlatformCode);
        Assert.Equal(current == PlatformCode.Guest ? "" : "guest", NConfigManager.UserGuid);
        Assert.Contains(NUtil.Localize("Label_Login_Account_Link_Success"), Texts);
    }

    [Fact]
    public void ALinkThatFindsTheOwnAccountSucceedsAndKeepsTheGuestId()
    {
        // The reply carries the "already other" code, but its user_seq equals the number in the
        // session key. The link therefore counts as a success, and the guest id survives, unlike
        // after a plain guest link.
        AnswerLinkWith(NEncoder.StrToULong(NConfigManager.LastSessionKey));
        Link(PlatformCode.Guest, PlatformCode.AOS);

        Assert.Equal(
            (PlatformCode.AOS, PlatformCode.None, "guest"),
            (NPlatformLoginManager.PlatformType, NConfigManager.LinkedPlatformCode, NConfigManager.UserGuid)
        );
        Assert.Contains(NUtil.Localize("Label_Login_Account_Link_Success"), Texts);
    }

    [Fact]
    public void ALinkThatFindsAnotherAccountAsksAndNoCancelsIt()
    {
        // One above the own number is enough to make it a different account.
        AnswerLinkWith(NEncoder.StrToULong(NConfigManager.LastSessionKey) + 1);
        Link(PlatformCode.Guest, PlatformCode.AOS);

        // The link is already stored while the question is open, so answering No has to take it
        // back.
        Assert.Equal(PlatformCode.AOS, NConfigManager.LinkedPlatformCode);
        Assert.Contains(NUtil.Localize("ERROR_ACCOUNT_LINK_ALREADY_OTHER", 35, "Mira"), Texts);
        NMessageBoxYesNo.sm_Instance!.OnClick_No();
        Assert.Equal((PlatformCode.None, PlatformCode.Guest), (NConfigManager.LinkedPlatformCode, NPlatformLoginManager.PlatformType));
    }

    [Fact]
    public void APlatformLinkedTwiceIsRefusedAndCancelled()
    {
        Link(PlatformCode.AOS, PlatformCode.FaceBook);
        // Closes the box of the first link before the second one brings up its refusal.
        NOkMessageBox.CloseMessageBox();
        Link(PlatformCode.AOS, PlatformCode.FaceBook);

        Assert.Equal(PlatformCode.None, NConfigManager.LinkedPlatformCode);
        Assert.Contains(NUtil.Localize("ERROR_ACCOUNT_LINK_ALREADY_PLATFORM"), Texts);
    }

    private void Link(PlatformCode current, PlatformCode linked)
    {
        NPlatformLoginManager.SetPlatforms(current, PlatformCode.None);
        // Set after SetPlatforms, which is given None as the linked platform.
        NPlatformLoginManager.LinkedPlatformType = linked;
        Play(Session.Process_AccountLink());
    }

    /// <summary>
    /// The script ignores the request and gives this same answer to whatever is sent. Level 35 and
    /// the name are the values that the question must show.
    /// </summary>
    private void AnswerLinkWith(ulong userSeq) =>
        Server.Script = _ =>
            ScriptedServer.Ok(
                GameServer.Seal(
                    new AccountLink.Response
                    {
                        ret_code = WebResultCode.ERROR_ACCOUNT_LINK_ALREADY_OTHER,
                        user_seq = userSeq,
                        user_level = 35,
                        nick_name = "Mira",
                    }
                )
            );
}
