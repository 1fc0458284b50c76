/*
 * Holds the enhance points before and after as static values, shared whether or not a manager
 * exists, while the material and presentation calls do nothing.
 */
namespace Quilbrook.Heroes;

public partial class NEnhanceManager : NManagerBase
{
    public static uint sm_LastSelectEnhancePoint { get; set; }

    public static NEnhanceManager? sm_Instance => Current<NEnhanceManager>.Instance;

    public static uint sm_NextSelectEnhancePoint { get; set; }

    public void AddMatPlayer(NCardInstance hero) { }

    public void RemoveMatPlayer(NCardInstance hero) { }

    public void BackUp_MaterialCards() { }

    public void StartEnhancePresent() { }
}
