using Tavro;

namespace Quilbrook.User;

/// <summary>A platform's way to remind the player while the game is not running.</summary>
public interface ILocalNotifications
{
    /// <summary>Replaces the pending notification with the same id.</summary>
    void Schedule(int id, int seconds, string title, string message);

    void CancelAll();
}

/// <summary>Hands reminders to the platform, at most one of each kind.</summary>
public partial class NNotification : Component
{
    public enum LocalPurhType
    {
        LocalPush_Crystal,
        LocalPush_Pvp,
        LocalPush_Raid,
    }

    public const string LOCAL_PUSH_CHANNEL = "tavro_localpush";

    public static NNotification? sm_Instance => Current<NNotification>.Instance;

    /// <summary>The push token, which arrives by itself when the messaging kit has one.</summary>
    public static string DeviceToken => MPrefsData.FirebasePushToken;

    /// <summary>Null on the desktop, which delivers none.</summary>
    public ILocalNotifications? Delivery { get; set; }

    public void CancelAllLocalNotifications() => Delivery?.CancelAll();

    public void ScheduleLocalNotification(string title, string message, int seconds, LocalPurhType localPushType)
    {
        if (localPushType != LocalPurhType.LocalPush_Raid)
            Delivery?.Schedule((int)localPushType + 1, seconds, title, message);
    }
}
