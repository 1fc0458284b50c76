using Quilbrook.Data;
using Quilbrook.Social;
using static Quilbrook.Events.NAchieveInven;

namespace Quilbrook.Events;

/// <summary>The school's courses. Each is one type of achievement, whose steps are its lessons, and each of the two worlds has six.</summary>
internal static class SchoolCourses
{
    public const int PerWorld = 6;

    public static IEnumerable<NAchieveType> All => Between(NAchieveType.Beginning, NAchieveType.Master_W2);

    /// <summary>A tab beyond the last counts as the first.</summary>
    public static NAchieveType At(int world, int tab) => NAchieveType.Beginning + (world == 1 ? PerWorld : 0) + (tab < PerWorld ? tab : 0);

    public static IEnumerable<NAchieveType> Between(NAchieveType first, NAchieveType last) =>
        Enumerable.Range((int)first, last - first + 1).Select(type => (NAchieveType)type);

    public static AchieveInstance? ProgressIn(NAchieveType course) => NAchieveInven.sm_Instance?.FindAll(course).FirstOrDefault();

    public static NAchieveData? RowOf(NAchieveType course) =>
        ProgressIn(course)?.m_Data ?? NDataManager.sm_Instance?.FindAchieveDataMap(course).FirstOrDefault();

    /// <summary>The first of these courses that the player has begun and not finished.</summary>
    public static AchieveInstance? FirstUnfinished(IEnumerable<NAchieveType> courses) =>
        courses.Select(ProgressIn).FirstOrDefault(progress => progress is { IsCompleteAllReward: false });

    public static bool HasRewardWaiting(NAchieveType course) =>
        NAchieveInven.sm_Instance?.FindAll(course).Any(progress => progress.State == NAchieveState.Complete) == true;

    /// <summary>Stands in for a course that the player has not begun.</summary>
    public static AchieveInstance Placeholder(int dataKey) => new(new() { id = (uint)dataKey }) { IsLocalObject = true };
}
