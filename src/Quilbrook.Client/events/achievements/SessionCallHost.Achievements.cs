using Quilbrook.Events;

namespace Quilbrook.Net;

/// <summary>The achievements' part of every call: the progress that a reply carries reaches their store.</summary>
internal sealed partial class SessionCallHost
{
    /// <summary>First the removals, then the progress.</summary>
    public void Achieved(NetAchievement achievement)
    {
        if (NAchieveInven.sm_Instance is not { } store)
            return;
        store.Recv_RemoveAchievement(achievement.deleteList);
        store.Recv_AchieveList(AchievementParser.Achievement.Parse(achievement.updateRawData));
    }
}
