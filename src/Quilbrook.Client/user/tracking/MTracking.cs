namespace Tavro;

/// <summary>Reports the game's business events to the three tracking services, always in the same order.</summary>
public static class MTracking
{
    /// <summary>Where currency was spent. The names are sent.</summary>
    public enum SpentAction
    {
        Evolve,
        Gacha,
        Craft,
        Arena,
        Costume,
        Nes,
        Stamina,
    }

    public static void LogEvent(string eventName)
    {
        MFacebook.LogEvent(eventName);
        MFirebase.Ins.LogEvent(eventName);
        MAdjust.Ins?.LogEvent(eventName);
    }

    public static void LogEvent(string eventName, string parameter, float value)
    {
        MFacebook.LogEvent(eventName, parameter, value);
        MFirebase.Ins.LogEvent(eventName, parameter, value);
        MAdjust.Ins?.LogEvent(eventName, parameter, value);
    }

    /// <summary>An event whose values the services add up.</summary>
    public static void LogSum(string eventName, string parameter, float value)
    {
        MFacebook.LogEventSum(eventName, parameter, value);
        MFirebase.Ins.LogEvent(eventName, parameter, value);
        MAdjust.Ins?.LogEventSum(eventName, parameter, value);
    }

    public static void LogSpentDiamond(uint amount, string position) => LogSpent("spentDiamond", amount, position);

    // The actions' names as texts: formatting the enumeration compiled its formatter as the summon shop first sold.
    public static void LogSpentDiamond(uint amount, SpentAction action) => LogSpentDiamond(amount, action.ToString());

    public static void LogSpentTavro(decimal amount, string position) => LogSpent("spentTavro", (float)amount, position);

    public static void LogSpentTavro(decimal amount, SpentAction action) => LogSpentTavro(amount, action.ToString());

    public static void LogSpentBnb(decimal amount, string position) => LogSpent("spentBnb", (float)amount, position);

    public static void LogSpentBnb(decimal amount, SpentAction action) => LogSpentBnb(amount, action.ToString());

    /// <summary>A completed purchase. The analytics service is not told.</summary>
    public static void LogIAP(decimal price, string currency, string parameter, string value)
    {
        MFacebook.LogIAP(price, currency, parameter, value);
        MAdjust.Ins?.LogIAP(price, currency, parameter, value);
    }

    private static void LogSpent(string eventName, float amount, string position)
    {
        LogSum(eventName, position, amount);
        LogSum($"{eventName}_{position}", position, amount);
    }
}
