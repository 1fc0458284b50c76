namespace Quilbrook.Items;

public partial class NPanelItemInvenGui : NAddScrollViewItem
{
    public static NPanelItemInvenGui? sm_Instance => Current<NPanelItemInvenGui>.Instance;

    public virtual void UpdateItemInven() { }
}
