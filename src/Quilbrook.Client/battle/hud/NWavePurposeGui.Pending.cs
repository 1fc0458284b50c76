/*
 * Stores EnableWavePurpose as a plain flag; DestroyAfterPresent changes nothing.
 */
namespace Quilbrook.Battle;

public partial class NWavePurposeGui : NGuiBase
{
    public static NWavePurposeGui? sm_Instance => Current<NWavePurposeGui>.Instance;

    public bool EnableWavePurpose { get; set; }

    public void DestroyAfterPresent() { }
}
