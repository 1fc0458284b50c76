/*
 * Accepts talk, voice and label calls without changing anything.
 */
namespace Quilbrook.Tutorial;

public partial class NTutoElementGui : Component
{
    public void OnFinishTalk() { }

    public void UpdateTutoVoiceList(int line) { }

    public void UpdateTutoLabelList(int line) { }
}
