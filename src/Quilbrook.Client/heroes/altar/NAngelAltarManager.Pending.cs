/*
 * Exposes the current manager, possibly null; TryAddMatCard here answers false for whatever hero
 * it is given.
 */
namespace Quilbrook.Heroes;

public partial class NAngelAltarManager : NManagerBase
{
    public static NAngelAltarManager? sm_Instance => Current<NAngelAltarManager>.Instance;

    public void PushResultGui() { }

    public bool TryAddMatCard(NCardInstance hero) => false;

    public void StartEnhancePresent(NCardInstance? gift) { }
}
