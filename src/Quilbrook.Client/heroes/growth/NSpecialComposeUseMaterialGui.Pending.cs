namespace Quilbrook.Heroes;

public partial class NSpecialComposeUseMaterialGui : NGuiBase
{
    public static NSpecialComposeUseMaterialGui? sm_Instance => Current<NSpecialComposeUseMaterialGui>.Instance;

    public void UpdateGui() { }
}
