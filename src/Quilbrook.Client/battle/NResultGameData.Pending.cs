/*
 * Carries a game's result info, which is null until something assigns it.
 */
namespace Quilbrook.Battle;

public partial class NResultGameData
{
    public NetGameResultInfo? baseInfo;

    public void Clear() { }
}
