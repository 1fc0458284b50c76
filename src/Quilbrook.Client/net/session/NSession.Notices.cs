/*
 * Keeps the display flags and decides when the badges are requested again. Setting a flag stores
 * it and then raises its static event, even if the value is unchanged. SendNotifyDisplay limits
 * the badge request by DirtyDisplay and the age of LastDisplayTime. After is the shared delay
 * routine, also used by the delayed moves to logo and title.
 */
using Quilbrook.App;

namespace Quilbrook.Net;

// The lobby's event buttons and alert badges, and notices that outlive the screen that asked for them.
public partial class NSession
{
    public delegate void EventDelegate(bool value);

    private const int BadgeLifeSeconds = 30;

    /// <summary>The badges need asking for again.</summary>
    public bool DirtyDisplay = true;
    public DateTime LastDisplayTime;

    public static event EventDelegate? DidEventDisplay;
    public static event EventDelegate? DidEldoradoDisplay;
    public static event EventDelegate? DidCollectionDisplay;
    public static event EventDelegate? DidSurvayEventDisplay;
    public static event EventDelegate? DidAdvSchoolDisplay;

    public bool EventFlag
    {
        get;
        set => Announce(field = value, DidEventDisplay);
    }

    public bool EldoradoFlag
    {
        get;
        set => Announce(field = value, DidEldoradoDisplay);
    }

    public bool CollectionFlag
    {
        get;
        set => Announce(field = value, DidCollectionDisplay);
    }

    public bool SurvayEventflag
    {
        get;
        set => Announce(field = value, DidSurvayEventDisplay);
    }

    public bool AdvSchoolflag
    {
        get;
        set => Announce(field = value, DidAdvSchoolDisplay);
    }

    /// <summary>Asks for the badges, unless they are fresh.</summary>
    public void SendNotifyDisplay(bool bForce)
    {
        // An unset LastDisplayTime is not stale, so the first request depends on DirtyDisplay,
        // which starts true, or on bForce. At exactly 30 seconds the badges still count as fresh.
        var stale = LastDisplayTime > DateTime.MinValue && (GetServerTimeNow() - LastDisplayTime).TotalSeconds > BadgeLifeSeconds;
        if (!bForce && !DirtyDisplay && !stale)
            return;
        // Cleared before the request starts, so a change marked while it runs still causes
        // another.
        DirtyDisplay = false;
        LastDisplayTime = GetServerTimeNow();
        StartRoutine(Process_NotifyDisplay());
    }

    public IEnumerator OpenNoticeCo(string txNotice, float waitTime) => After(waitTime, () => NNotice.OpenNotice(txNotice));

    private static void Announce(bool value, EventDelegate? listeners) => listeners?.Invoke(value);

    private static IEnumerator After(float seconds, Action action)
    {
        // Zero or less runs the action in the routine's first step, without yielding.
        if (seconds > 0)
            yield return Wait.Seconds(seconds);
        action();
    }
}
