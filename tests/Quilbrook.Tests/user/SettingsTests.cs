/*
 * Exercises the static settings in NConfigManager and the last picks in LastPicks: their keys,
 * limits, parsing and defaults, and what a logout clears. Raw values are put into Preferences to
 * test reading, and values are set through the properties to test writing, since the two do not
 * apply the same limits. Settings and screen size are shared static state, so tests that change
 * the notch or the size put them back.
 */
using System.Reflection;
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Tests.User;

public sealed class SettingsTests : EngineTest
{
    [Fact]
    public void EverySwitchHasAKeyOfItsOwn()
    {
        // Found by reflection, so a new writable switch is covered without a change here.
        var switches = typeof(NConfigManager)
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(setting => setting.PropertyType == typeof(bool) && setting.CanWrite)
            .ToList();

        foreach (var setting in switches)
        {
            // Two switches stored under one key would both differ from this snapshot after a
            // single flip.
            var before = switches.ToDictionary(each => each.Name, each => (bool)each.GetValue(null)!);
            setting.SetValue(null, !before[setting.Name]);
            Assert.Equal([setting.Name], switches.Where(each => (bool)each.GetValue(null)! != before[each.Name]).Select(each => each.Name));
            // Put back before the next switch is tried, so that flips do not pile up.
            setting.SetValue(null, before[setting.Name]);
        }
    }

    /// <summary>
    /// The rows fit a notch of 7 percent cut to whole pixels: 89 of 1280 leaves 1191. In the last
    /// row 70 of 1010 leaves 940, which doubles to 1880 for a height of 360. Scaling first would
    /// take 141 off 2020 and give 1879.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false, 1280)]
    [InlineData(1280, 720, true, 1191)]
    [InlineData(1010, 360, true, 1880)]
    public void ANotchTakesWholePixelsOffTheWidthBeforeItIsScaled(int width, int height, bool notched, float usable)
    {
        var (oldWidth, oldHeight) = (Screen.Width, Screen.Height);
        try
        {
            NConfigManager.sm_bIPhoneX = notched;
            Screen.Resize(width, height);
            Assert.Equal(usable, NConfigManager.UsableGuiWidth);
        }
        finally
        {
            NConfigManager.sm_bIPhoneX = false;
            Screen.Resize(oldWidth, oldHeight);
        }
    }

    [Fact]
    public void PicksAreOneByteAndWritingFirstSkipsTheStoredOnes()
    {
        // 258 is 256 + 2, so one byte keeps 2.
        var picks = new LastPicks(LastPicks.Adventure) { [NSaveData.LastPlayChapter] = 3, [NSaveData.LastPlayStage] = 258 };
        picks.Save();

        Assert.Equal(2, new LastPicks(LastPicks.Adventure)[NSaveData.LastPlayStage]);
        // Story picks are stored apart from the adventure's.
        Assert.Equal(0, new LastPicks(LastPicks.Story)[NSaveData.LastPlayStage]);
        // The write comes before any read, so the stored picks are not loaded and the chapter
        // reads 0 instead of the saved 3.
        Assert.Equal(0, new LastPicks(LastPicks.Adventure) { [NSaveData.LastPlayWorld] = 1 }[NSaveData.LastPlayChapter]);
    }

    [Fact]
    public void StoredValuesAreClampedAndParsedAsTheyAreRead()
    {
        Preferences.SetInt(NConfigVarName.var_last_deck, 9);
        Preferences.SetInt(NConfigVarName.var_OptionSelectLobby, 7);
        // The deck is limited to 4 on reading, but the lobby comes back as the stored 7; its limit
        // of 5 applies on writing.
        Assert.Equal((4, 7), (NConfigManager.LastDeck, NConfigManager.Option_SelectLobby));

        (NConfigManager.LastDeck, NConfigManager.ScreenResolution, NConfigManager.Option_SelectLobby) = (0, -3, 7);
        Assert.Equal((1, 0, 5), (NConfigManager.LastDeck, NConfigManager.ScreenResolution, NConfigManager.Option_SelectLobby));
        NConfigManager.Option_SelectLobby = -1;
        Assert.Equal(0, NConfigManager.Option_SelectLobby);

        // A number other than 0 counts as on, as does "true" with either capitalisation; other
        // text such as "yes" is off.
        foreach (var (text, isOn) in new[] { ("1", true), ("true", true), ("True", true), ("7", true), ("0", false), ("yes", false) })
        {
            Preferences.SetString(NConfigVarName.var_game_bloom, text);
            Assert.True(NConfigManager.OnBloom == isOn, text);
        }
    }

    /// <summary>
    /// 4294967296 is one more than 32 bits can hold, so it reads as 0 like text that is no number.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("119240", 119240)]
    [InlineData("abc", 0)]
    [InlineData("4294967296", 0)]
    public void TheLastClientVersionIsAThirtyTwoBitNumber(string stored, ulong version)
    {
        Preferences.SetString(NConfigVarName.var_client_v, stored);
        Assert.Equal(version, NConfigManager.LastClinetV);
        // An empty value is the normal first start and is silent; the two unreadable ones must log
        // an error.
        if (stored is not ("" or "119240"))
            ExpectError("LastClinetV conver failed");
    }

    [Fact]
    public void AFrameRateOutsideTheListRunsAtThirtyAndStaysStored()
    {
        NConfigManager.RenderFrame = 45;
        // The setting keeps 45 while the screen falls back to 30, so reading RenderFrame does not
        // tell the rate in use.
        Assert.Equal((30, 45), (Screen.FrameRate, NConfigManager.RenderFrame));

        NConfigManager.RenderFrame = 15;
        Assert.Equal(15, Screen.FrameRate);
        // Adding the component sets both the screen and the stored rate to 30, even though 15 was
        // accepted a moment ago.
        new Node("Settings").Add<NConfigManager>();
        Assert.Equal((30, 30), (Screen.FrameRate, NConfigManager.RenderFrame));
    }

    [Fact]
    public void TheDevicePresetOnlyFillsAnUnchosenQuality()
    {
        NConfigManager.FindOutDeviceName();
        Assert.Equal((3, 2), (NConfigManager.GragrapicQuality, NConfigManager.ScreenResolution));

        (NConfigManager.GragrapicQuality, NConfigManager.ScreenResolution) = (0, 0);
        NConfigManager.FindOutDeviceName();
        Assert.Equal((0, 0), (NConfigManager.GragrapicQuality, NConfigManager.ScreenResolution));
    }

    [Fact]
    public void ALogoutForgetsTheSignInAndThePlacesOnly()
    {
        (NConfigManager.UserGuid, NConfigManager.VolumeMusic, NConfigManager.pushCrystal) = ("guest", 0.25f, 0);
        (NConfigManager.IsUserLogined, NConfigManager.LoginPlatformCode, NConfigManager.LinkedPlatformCode) = (
            true,
            PlatformCode.AOS,
            PlatformCode.FaceBook
        );
        (NConfigManager.LastDeck, NConfigManager.LastTower) = (3, false);
        // Saved to storage, so the fresh LastPicks read after the logout shows whether the stored
        // picks were removed.
        new LastPicks(LastPicks.Story) { [NSaveData.LastPlayChapter] = 3 }.Save();

        NConfigManager.Clear();

        Assert.Equal(("guest", 0.25f, 0), (NConfigManager.UserGuid, NConfigManager.VolumeMusic, NConfigManager.pushCrystal));
        Assert.Equal(
            (false, PlatformCode.None, PlatformCode.None),
            (NConfigManager.IsUserLogined, NConfigManager.LoginPlatformCode, NConfigManager.LinkedPlatformCode)
        );
        // The deck returns to 1, the lowest value it can have.
        Assert.Equal((1, false), (NConfigManager.LastDeck, NConfigManager.LastTower));
        Assert.Equal(0, new LastPicks(LastPicks.Story)[NSaveData.LastPlayChapter]);
    }
}
