using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>Keeps the daily dungeon's state fresh across midnight.</summary>
public partial class NDailyInven : Component, IAccountStore
{
    /// <summary>When the state was last asked for; the minimum date for never.</summary>
    public DateTime LastInfoTime;

    public static NDailyInven? sm_Instance => Current<NDailyInven>.Instance;

    public void Clear() => LastInfoTime = DateTime.MinValue;

    public void Request_DailyDungeonInfo()
    {
        LastInfoTime = NSession.TimeNow;
        NSession.Request(session => session.Process_DailyDungeonInfo());
    }

    public void CheckChangeDay()
    {
        var now = NSession.TimeNow;
        if (
            LastInfoTime > DateTime.MinValue
            && LastInfoTime.Day != now.Day
            && (now - LastInfoTime).TotalSeconds > NConstants.SERVER_SYNC_WAIT_TIME
        )
            Request_DailyDungeonInfo();
    }
}
