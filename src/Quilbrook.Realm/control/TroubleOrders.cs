using Quilbrook.Net;

namespace Quilbrook.Realm;

/// <summary>Orders that make the realm misbehave. A call or a file is given by its name, or as "any".</summary>
public static class TroubleOrders
{
    public static void Refuse(Switches switches, string call, WebResultCode code) => switches.Arm(new Fault(FaultKind.Refuse, call, code));

    /// <summary>Hangs up without handling the call. Four times in a row is a lost connection to the client.</summary>
    public static void Drop(Switches switches, string call, int times = 1) => switches.Arm(new Fault(FaultKind.Drop, call), times);

    /// <summary>Handles the call, then hangs up.</summary>
    public static void LoseReply(Switches switches, string call, int times = 1) =>
        switches.Arm(new Fault(FaultKind.LoseReply, call), times);

    /// <summary>Handles the call, then ends the realm as a crash would, before it answers.</summary>
    public static void Die(Switches switches, string call, int times = 1) => switches.Arm(new Fault(FaultKind.Die, call), times);

    /// <summary>
    /// Makes each call, with this chance from 0 to 1, be dropped, lose its reply, or kill the realm after it was handled. The same
    /// seed and the same calls give the same mishaps. A chance of 0 ends them.
    /// </summary>
    public static void Mishaps(Switches switches, double chance, int seed = 1) => switches.MakeMishaps(chance, seed);

    /// <summary>The next downloads of the file fail so many times, however many failures an earlier order left; 0 ends them.</summary>
    public static void FailBundle(Switches switches, string file, int times = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(times);
        switches.Rearm(new Fault(FaultKind.FailDownload, file), times);
    }

    public static void ExpireSession(Player player) => player.CloseSession();

    /// <summary>Sets the gateway's state by its number; 0 opens it again.</summary>
    public static void Gateway(Switches switches, uint code, params string[] message) =>
        (switches.GatewayCode, switches.GatewayMessage) = (code, string.Join(' ', message));

    public static void Maintenance(Switches switches, params string[] message) =>
        Gateway(switches, (uint)GatewayTerms.QVL_Code_State.Check, message);

    public static void ForceUpdate(Switches switches, params string[] message) =>
        Gateway(switches, (uint)GatewayTerms.QVL_Code_State.Market, message);

    /// <summary>A page that the title shows after sign-in: "event" or "notice", its address and the address behind its link.</summary>
    public static void NoticePage(Switches switches, string kind, string url, string link = "") =>
        switches.NoticePages.Add(
            new()
            {
                type = (byte)(kind == "notice" ? 1 : 2),
                URL = url,
                Link = link,
            }
        );

    /// <summary>"off" lets one address sign up and sign in as often as it likes; "on" limits it again.</summary>
    public static void Throttle(Switches switches, string state) =>
        switches.Unthrottled = state switch
        {
            "off" => true,
            "on" => false,
            _ => throw new ArgumentException($"A throttle is on or off, not {state}."),
        };

    public static void CloseZone(Switches switches, string zone) => switches.SetClosed(zone, true);

    public static void OpenZone(Switches switches, string zone) => switches.SetClosed(zone, false);

    /// <summary>Moves the realm's clock by so many seconds.</summary>
    public static void Clock(Transaction transaction, double seconds) =>
        transaction.Shared<RealmClock>().Lead += TimeSpan.FromSeconds(seconds);

    /// <summary>
    /// Moves the realm's clock on to the coming noon, so that a play-through of an hour or two never crosses midnight, when the
    /// day's check-in and the daily counts would start again in the middle of it.
    /// </summary>
    public static void ClockNoon(Transaction transaction)
    {
        var noon = transaction.Now.Date.AddHours(12);
        Clock(transaction, ((noon < transaction.Now ? noon.AddDays(1) : noon) - transaction.Now).TotalSeconds);
    }

    /// <summary>Moves the realm's clock on to an hour of the next such day, so that a play-through does not depend on when it runs.</summary>
    public static void ClockTo(Transaction transaction, DayOfWeek day, double hour = 12)
    {
        var days = (day - transaction.Now.DayOfWeek + 6) % 7 + 1;
        Clock(transaction, (transaction.Now.Date.AddDays(days).AddHours(hour) - transaction.Now).TotalSeconds);
    }
}
