namespace Quilbrook.Heroes;

public partial class NCardPotentialManager : NManagerBase
{
    public static NCardPotentialManager? sm_Instance => Current<NCardPotentialManager>.Instance;
}
