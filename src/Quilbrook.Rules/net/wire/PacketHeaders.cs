namespace Quilbrook.Net;

/// <summary>What every request carries besides its own fields.</summary>
public class RequestPacketHeader
{
    public string? session_key;
    public string? cookie;
}

/// <summary>What every reply carries besides its own fields.</summary>
public class ResponsePacketHeader
{
    public WebResultCode ret_code;
    public NetAchievement? achievement;

    /// <summary>Hands the reply's achievement changes to the game.</summary>
    public void UpdateAchievement()
    {
        if (achievement is not null)
            CoSendOperation.Host?.Achieved(achievement);
    }
}
