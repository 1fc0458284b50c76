/*
 * Stores which notices and reminders the player wants and shows them as pairs of toggles.
 * Achievement and combine notices are only written to NConfigManager. Crystal, dagger and hour
 * settings also go through Reschedule, which calls PushOption on the application, and the hours
 * are sent to the server as well. The push settings are numbers, with 1 for on and 0 for off, and
 * InitNotices shows the stored state.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.User;

// Notices inside the game, and reminders while it is closed.
public partial class NGameOptionGui
{
    public required Toggle m_PushDayToggleOn;
    public required Toggle m_PushDayToggleOff;
    public required Toggle m_PushCrystalToggleOn;
    public required Toggle m_PushCrystalToggleOff;
    public required Toggle m_PushDaggerToggleOn;
    public required Toggle m_PushDaggerToggleOff;
    public required Toggle m_PushAchieveToggleOn;
    public required Toggle m_PushAchieveToggleOff;
    public required Toggle m_PushCombineToggleOn;
    public required Toggle m_PushCombineToggleOff;

    public void OnClick_PushAchieveOn() => NConfigManager.EnableAchieve = true;

    public void OnClick_PushAchieveOff() => NConfigManager.EnableAchieve = false;

    public void OnClick_PushCombineOn() => NConfigManager.EnableCombine = true;

    public void OnClick_PushCombineOff() => NConfigManager.EnableCombine = false;

    public void OnClick_PushCrystalOn() => Reschedule(() => NConfigManager.pushCrystal = 1);

    public void OnClick_PushCrystalOff() => Reschedule(() => NConfigManager.pushCrystal = 0);

    public void OnClick_PushDaggerOn() => Reschedule(() => NConfigManager.pushdagger = 1);

    public void OnClick_PushDaggerOff() => Reschedule(() => NConfigManager.pushdagger = 0);

    /// <summary>
    /// Each of the four hour handlers changes one half and passes the other as stored, so that
    /// ChoosePushHours can tell which half was clicked.
    /// </summary>
    public void OnClick_PushDayOn() => ChoosePushHours(1, NConfigManager.pushNight);

    public void OnClick_PushDayOff() => ChoosePushHours(0, NConfigManager.pushNight);

    public void OnClick_PushNightOn() => ChoosePushHours(NConfigManager.pushDay, 1);

    public void OnClick_PushNightOff() => ChoosePushHours(NConfigManager.pushDay, 0);

    public void UpdateSkipAchieve() => ShowPair(m_PushAchieveToggleOn, m_PushAchieveToggleOff, NConfigManager.EnableAchieve);

    public void UpdateSkipCombine() => ShowPair(m_PushCombineToggleOn, m_PushCombineToggleOff, NConfigManager.EnableCombine);

    public void UpdatePushDay() => ShowPair(m_PushDayToggleOn, m_PushDayToggleOff, NConfigManager.pushDay == 1);

    public void UpdatePushCrystal() => ShowPair(m_PushCrystalToggleOn, m_PushCrystalToggleOff, NConfigManager.pushCrystal == 1);

    public void UpdatePushDagger() => ShowPair(m_PushDaggerToggleOn, m_PushDaggerToggleOff, NConfigManager.pushdagger == 1);

    /// <summary>
    /// The change runs first, so that PushOption finds the new setting already stored.
    /// </summary>
    private static void Reschedule(Action change)
    {
        change();
        NApplication.sm_Instance?.PushOption();
    }

    /// <summary>Ignored while the confirmation of the last change is still on screen.</summary>
    private void ChoosePushHours(int day, int night)
    {
        if (NNotice.sm_Instance is null && (day, night) != (NConfigManager.pushDay, NConfigManager.pushNight))
        {
            // Only the changed value is sent, and it must be picked before the settings are
            // overwritten. With day 1 and night 1 stored, turning the night off gives (1, 0); the
            // day is equal, so the choice is 0.
            var choice = day != NConfigManager.pushDay ? day : night;
            Reschedule(() => (NConfigManager.pushDay, NConfigManager.pushNight) = (day, night));
            NSession.Request(session => session.Process_PushOption(choice));
        }
        // Runs for an ignored click too, which puts the day toggles back to the stored value after
        // the click has moved them.
        UpdatePushDay();
    }

    private void InitNotices()
    {
        UpdateSkipAchieve();
        UpdateSkipCombine();
        UpdatePushDay();
        UpdatePushCrystal();
        UpdatePushDagger();
    }
}
