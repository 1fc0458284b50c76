namespace Quilbrook.Heroes;

public partial class NHeroDeckInfoGui : NGuiBase
{
    public static NHeroDeckInfoGui? sm_Instance => Current<NHeroDeckInfoGui>.Instance;

    public void ClearTroopInGuiList() { }

    public virtual void SetDeckInfoGui(NTroopsNo troopsNo, bool refresh) { }
}
