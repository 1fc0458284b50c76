namespace Quilbrook.Heroes;

public partial class NHeroDeckInfoGui : Component
{
    public static NHeroDeckInfoGui? sm_Instance => Current<NHeroDeckInfoGui>.Instance;

    public void ClearTroopInGuiList() { }
}
