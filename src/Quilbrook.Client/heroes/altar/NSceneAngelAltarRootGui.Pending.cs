/*
 * Exposes the current altar screen, null when there is none, and five refresh calls that take no
 * arguments.
 */
namespace Quilbrook.Heroes;

public partial class NSceneAngelAltarRootGui : NSceneRootGuiBase
{
    public static NSceneAngelAltarRootGui? sm_Instance => Current<NSceneAngelAltarRootGui>.Instance;

    public void UpdateMatState() { }

    public void UpdateMatCard() { }

    public void UpdateCount() { }

    public void UpdateAddChance() { }

    public void UpdateDedicateCount() { }
}
