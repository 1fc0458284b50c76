/*
 * Gives access to the current daily dungeon manager, whose ruby price is zero.
 */
namespace Quilbrook.Modes;

public partial class NDailyDungeonManager : NManagerBase
{
    public static NDailyDungeonManager? sm_Instance => Current<NDailyDungeonManager>.Instance;

    public NDailySendData? m_SendData;

    public int GetUseRuby() => 0;
}
