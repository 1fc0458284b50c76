/*
 * Checks the dialog about another player: what it shows, and when its buttons may send a request.
 * Each test opens it through Open, calls the click handlers directly, and then looks at whether
 * the dialog is gone and which calls went out.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.User;

namespace Quilbrook.Tests;

public class UserInfoDlgTests : PlayerTest
{
    [Fact]
    public void APlayerIsShownWithTheirNumberAndAVisitOutsideABattleAsksForTheirVillage()
    {
        var dialog = Open(1234, "Mira");
        Assert.Contains("Mira(1234)", Texts);
        Assert.True(dialog.m_btnVisit.Enabled);

        dialog.OnClick_Visit();
        Settle();
        Assert.True(dialog.IsMissing);
        Assert.Contains(nameof(WebPacket.Visit), Calls);
    }

    [Fact]
    public void NothingIsSentForAnUnnamedPlayerOrDuringABattle()
    {
        var unnamed = Open(1234, "");
        // Without a name both requests are dropped and the dialog stays open.
        unnamed.OnClick_FriendReq();
        unnamed.OnClick_Visit();
        Settle();
        Assert.False(unnamed.IsMissing);
        unnamed.OnClick_Close();

        // The presence of a game manager is what makes this a battle.
        new Node("Battle").Add<NGameManager>();
        var inBattle = Open(1234, "Mira");
        Assert.False(inBattle.m_btnVisit.Enabled);
        // The handler is called although its button is disabled, so it must refuse by itself.
        inBattle.OnClick_Visit();
        Settle();
        Assert.False(inBattle.IsMissing);
        Assert.DoesNotContain(nameof(WebPacket.Visit), Calls);
    }

    private static NUserInfoDlg Open(ulong userSeq, string nickname)
    {
        var dialog = Dialogs.Open<NUserInfoDlg>(NUserInfoDlg.Key)!;
        dialog.Set(userSeq, nickname);
        StepFrames();
        return dialog;
    }
}
