using Quilbrook.Data;
using Content = Quilbrook.User.NPolicyLockContent;

namespace Quilbrook.Modes;

/// <summary>How far the angel and dragon towers reach.</summary>
public static class TowerRules
{
    /// <summary>How many floors a tower has under the locks given, the server's check and the client's alike.</summary>
    public static int OpenFloors(bool isAngel, Func<Content, bool> locked) =>
        isAngel ? (locked(Content.InfiTower_Excess_10) ? 10 : NConstantsCS.InfinityDefine.MAX_FLOOR)
        : locked(Content.DragonTower_Over_6) ? 6
        : locked(Content.DragonTower_Excess_10) ? 10
        : NConstantsCS.InfinityDefine.MAX_FLOOR;
}
