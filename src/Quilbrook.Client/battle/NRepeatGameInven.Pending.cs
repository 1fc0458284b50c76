/*
 * Looks up the current repeat-game component, null while there is none; battery mode reads as off.
 */
namespace Quilbrook.Battle;

public partial class NRepeatGameInven : Component
{
    public static NRepeatGameInven? sm_Instance => Current<NRepeatGameInven>.Instance;

    public bool BatteryMode => false;
}
