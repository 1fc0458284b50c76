/*
 * Opens the game options dialog, presses its controls and checks the stored settings, the toggles
 * and, for push messages, the realm's account. The Open helper shows the dialog and lets half a
 * second pass before handing over the instance. Settings changed before that call show what
 * opening does to them; settings changed afterwards show what a press does.
 */
using System.Text.RegularExpressions;
using Quilbrook.App;
using Quilbrook.User;

namespace Quilbrook.Tests.User;

public sealed class OptionsDialogTests : PlayerTest
{
    [Fact]
    public void OpeningSwitchesOffTheShortLivedEffectsAndAFrameRateThatIsNotOffered()
    {
        (NConfigManager.OnSunshine, NConfigManager.OnCloudShadow, NConfigManager.OnBlur, NConfigManager.OnBloom) = (true, true, true, true);
        // A rate of 10 has no toggle, so opening stores 30 and selects the first one.
        NConfigManager.RenderFrame = 10;

        var options = Open();

        Assert.Equal(
            (false, false, false, true),
            (NConfigManager.OnSunshine, NConfigManager.OnCloudShadow, NConfigManager.OnBlur, NConfigManager.OnBloom)
        );
        Assert.Equal((false, true), (options.m_SunShineToggle.Value, options.m_BloomToggleOn.Value));
        Assert.Equal(30, NConfigManager.RenderFrame);
        Assert.True(options.m_FrameToggles[0].Value);
        Assert.Equal((0.55f, 0.7f, false), (NConfigManager.VolumeMusic, NConfigManager.VolumeEffect, NConfigManager.MuteVoice));
    }

    [Fact]
    public void APresetIsWrittenOnlyWhenItsQualityDiffersFromTheStoredOne()
    {
        // A stored quality of 1 selects toggle 0, yet pressing that toggle stores 0. Toggles 1 and
        // 3 store 2 and 4, while the screen resolution takes the toggle's own index.
        NConfigManager.GragrapicQuality = 1;
        var options = Open();
        Assert.True(options.m_GraphicToggles[0].Value);

        options.OnClick_Graphic(0);
        Assert.Equal((0, 0, false, false), Graphics());

        // Quality 0 is already stored, so pressing its toggle again writes nothing and the bloom
        // set by hand survives.
        NConfigManager.OnBloom = true;
        options.OnClick_Graphic(0);
        Assert.True(NConfigManager.OnBloom);

        (NConfigManager.OnDof, NConfigManager.OnScreenAmbient) = (true, true);
        options.OnClick_Graphic(3);
        Assert.Equal((4, 3, true, true), Graphics());
        Assert.Equal((true, true), (NConfigManager.OnDof, NConfigManager.OnScreenAmbient));
        Assert.True(options.m_GraphicToggles[3].Value);

        // This preset switches off depth of field and screen ambient, which were still on after
        // preset 3.
        options.OnClick_Graphic(1);
        Assert.Equal((2, 1, true, true), Graphics());
        Assert.Equal((false, false), (NConfigManager.OnDof, NConfigManager.OnScreenAmbient));

        static (int, int, bool, bool) Graphics() =>
            (NConfigManager.GragrapicQuality, NConfigManager.ScreenResolution, NConfigManager.OnBloom, NConfigManager.OnColorCollect);
    }

    [Fact]
    public void TheLobbyChoiceGoesRoundBothWays()
    {
        Open();

        // The choices run from 0 to 5, so one step back from 0 gives 5 and one step on from 5
        // gives 0.
        Click("PreviousLobby");
        Assert.Equal(5, NConfigManager.Option_SelectLobby);
        Assert.Contains(NUtil.Localize("SelectLobby_5"), Texts);
        StepSeconds(1);
        Click("NextLobby");
        Assert.Equal(0, NConfigManager.Option_SelectLobby);
        Assert.Contains(NUtil.Localize("SelectLobby_0"), Texts);
    }

    [Fact]
    public void AChosenFirstTabIsShownOnce()
    {
        // The requested tab is used up by opening: the field returns to 0, and the next opening
        // starts on the first tab again.
        NGameOptionGui.sm_InitTab = NGameOptionGui.AccountTab;
        var options = Open();
        Assert.Equal([false, false, false, true, false, false], options.m_Option.Select(tab => tab.Value));
        Assert.Equal(0, NGameOptionGui.sm_InitTab);

        options.OnClick_Close();
        StepSeconds(1);
        Assert.True(Open().m_Option[0].Value);
    }

    [Fact]
    public void TheHoursOfPushMessagesComeWithTheLoginAndGoBackOnePressAtATime()
    {
        Assert.Equal((1, 1), (NConfigManager.pushDay, NConfigManager.pushNight));
        var options = Open();

        options.OnClick_PushNightOff();
        Settle();
        // Declining the night leaves the day allowed, and the one press changes the text message
        // consent along with push.
        Assert.Equal((PushRecvCode.OnlyDay, PushRecvCode.OnlyDay), OnRealm(player => (player.Account.Push, player.Account.Sms)));
        Assert.Contains(Texts, text => Regex.IsMatch(text, @"^You declined messages on \d{4}\.\d{1,2}\.\d{1,2}\.$"));

        // While that notice shows, and for a choice already made, a press does nothing.
        options.OnClick_PushDayOff();
        StepSeconds(2);
        // Of the four presses two reach the server: the first night press, which leaves OnlyDay,
        // and the last day press, which turns that into Refuse.
        options.OnClick_PushNightOff();
        options.OnClick_PushDayOff();
        Settle();

        Assert.Equal(PushRecvCode.Refuse, OnRealm(player => player.Account.Push));
        Assert.Equal(2, Calls.Count(call => call == nameof(WebPacket.PushOption)));
    }

    private static NGameOptionGui Open()
    {
        NGameOptionGui.Open();
        // Gives the dialog time to open before a test presses anything in it.
        StepSeconds(0.5f);
        return NGameOptionGui.sm_Instance!;
    }
}
