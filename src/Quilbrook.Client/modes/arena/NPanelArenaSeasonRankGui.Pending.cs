/*
 * Looks up the panel's current instance; its Set takes rows and does nothing.
 */
namespace Quilbrook.Modes;

public partial class NPanelArenaSeasonRankGui : NGuiBase
{
    public static NPanelArenaSeasonRankGui? sm_Instance => Current<NPanelArenaSeasonRankGui>.Instance;

    public void Set(List<NetArenaUserHallOfFameInfo>? list) { }
}
