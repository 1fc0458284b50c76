/*
 * Gives callers the transcendence manager through its nullable current instance;
 * ChangeToTranscendPresent does nothing here.
 */
namespace Quilbrook.Heroes;

public partial class NTranscendManager : NManagerBase
{
    public static NTranscendManager? sm_Instance => Current<NTranscendManager>.Instance;

    public void ChangeToTranscendPresent() { }
}
