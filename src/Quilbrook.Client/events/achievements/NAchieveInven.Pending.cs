/*
 * Hands out the current achievement store as a nullable handle that callers must check.
 */
namespace Quilbrook.Events;

public partial class NAchieveInven : Component
{
    public static NAchieveInven? sm_Instance => Current<NAchieveInven>.Instance;

    public void Recv_RemoveAchievement(uint[] ids) { }

    public void Recv_AchieveList(AchievementParser.Achievement changes) { }
}
