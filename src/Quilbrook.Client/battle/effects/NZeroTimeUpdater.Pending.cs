/*
 * Gives the zero-time updater a start method with an empty body.
 */
namespace Quilbrook.Battle;

public partial class NZeroTimeUpdater : Component
{
    public void StartZeroTimeUpdater() { }
}
