namespace Quilbrook.Heroes;

public partial class NHeroDeckInvenGui : NAddScrollViewItem
{
    public static NHeroDeckInvenGui? sm_Instance => Current<NHeroDeckInvenGui>.Instance;

    public void UpdateHeroDeckInvenBySession(bool resetPosition) { }

    public NUpdateCardInstInfo? FindCardInfo(string cardGuid) => null;

    public void UpdateHeroCounter() { }
}
