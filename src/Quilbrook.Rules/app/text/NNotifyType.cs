/*
 * Numbers the toast kinds by position from 0, so one inserted midway renumbers those after it.
 */
namespace Quilbrook.App;

/// <summary>What a toast announces.</summary>
public enum NNotifyType
{
    UserLevelUp,
    OpenInfiTower,
    OpenPvp,
    OpenDaily,
    OpenRaid,
    OpenRoadTrial,
    OpenInvade,
    CardLevelMax,
    ItemCombine,
    ClearAdv_Easy,
    ClearAdv_Normal,
    ClearAdv_Epic,
    Achievement,
}
