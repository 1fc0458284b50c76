namespace Quilbrook.Items;

public partial class NpanelAwakenItemGui : NGuiBase
{
    public IEnumerator UpdateAwakenItemCo(NItemInstance item)
    {
        yield break;
    }
}
