/*
 * Turns event names into attribution tokens and passes them to the shared kit, with a log line
 * after each report. MTracking calls it through Ins, so nothing is reported while no instance
 * exists. Init starts the kit when the gateway is set, whereas Connect only hands over a device
 * token that is already known.
 */
using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.User;

namespace Tavro;

/// <summary>Reports events to the attribution service, which knows each by a token.</summary>
public sealed class MAdjust : TrackingWrapper<MAdjust>
{
    private const string Purchase = "buyiap";

    /// <summary>
    /// An entry's position forms its fallback token, so inserting or reordering entries changes the
    /// tokens behind them. For example, firstlogin at index 15 yields evt015 unless
    /// attribution.firstlogin is set.
    /// </summary>
    private static readonly string[] Events =
    [
        "spentTavro",
        "spentTavro_Evolve",
        "spentTavro_Gacha",
        "spentTavro_Craft",
        "spentTavro_Arena",
        "spentTavro_Nes",
        "spentTavro_Stamina",
        "spentDiamond",
        "spentDiamond_Evolve",
        "spentDiamond_Gacha",
        "spentDiamond_Craft",
        "spentDiamond_Arena",
        "spentDiamond_Costume",
        "spentDiamond_Nes",
        "spentDiamond_Stamina",
        "firstlogin",
        "signup",
        "create_ingame_name",
        "finish_tutorial",
        "levels_reached",
        Purchase,
    ];

    private bool initialized;

    public static MAdjust? Ins => Existing;

    private static IAttributionKit Kit => TrackingRecorder.Shared;

    /// <summary>The six characters that the operator's account gives an event; empty for an event that it does not know.</summary>
    public static string GetToken(string eventName) =>
        Array.IndexOf(Events, eventName) is >= 0 and var index ? Settings.Get($"attribution.{eventName}", $"evt{index:000}") : "";

    /// <summary>
    /// Subscribes as the module loads, before an instance need exist; Ins is looked up only when
    /// the event fires.
    /// </summary>
    [ModuleInitializer]
    internal static void StartWithGateway() => MUrl.GatewaySet += () => Ins?.Init();

    public void Init()
    {
        // Later calls skip the start. The flag is set afterwards, so a start that throws can be
        // tried again.
        if (!initialized)
            Kit.Start();
        initialized = true;
    }

    public void SetPushToken(string token) => Kit.SetPushToken(token);

    public void LogEvent(string eventName)
    {
        Kit.Track(GetToken(eventName));
        Logs.Log($"[Adjust] Log AppEvent: {eventName}-{GetToken(eventName)}");
    }

    /// <summary>The service gets the parameter's name but not its value.</summary>
    public void LogEvent(string eventName, string parameter, object value)
    {
        Kit.Track(GetToken(eventName), parameter);
        Logs.Log($"[Adjust] Log AppEvent: {eventName}-{GetToken(eventName)} {parameter}:{value}");
    }

    public void LogEventSum(string eventName, string parameter, float value) => LogEvent(eventName, parameter, value);

    public void LogIAP(decimal price, string currency, string parameter, string value)
    {
        // The price is sent as a double, and the value reaches only the log.
        Kit.Track(GetToken(Purchase), parameter, ((double)price, currency));
        Logs.Log($"[Adjust] Log Purchase: {Purchase}-{GetToken(Purchase)} {price} {currency}, {parameter}:{value}");
    }

    protected override void Connect()
    {
        if (NNotification.DeviceToken != "")
            SetPushToken(NNotification.DeviceToken);
    }
}
