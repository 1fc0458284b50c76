/*
 * Reports no current element, and ignores clicks and talk frame notifications.
 */
namespace Quilbrook.Tutorial;

public partial class NTutoStepGui : Component
{
    public NTutoElementGui? GetCurrentTutoElement() => null;

    public void OnClick_NextTutoElement() { }

    public void OnNotify_TalkFrameAlpha() { }
}
