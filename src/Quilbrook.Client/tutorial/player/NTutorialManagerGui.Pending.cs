/*
 * Gives access to the current overlay, which reports no tutorial playing.
 */
namespace Quilbrook.Tutorial;

public partial class NTutorialManagerGui : Component
{
    public static NTutorialManagerGui? sm_Instance => Current<NTutorialManagerGui>.Instance;

    public bool IsTutoPlaying() => false;
}
