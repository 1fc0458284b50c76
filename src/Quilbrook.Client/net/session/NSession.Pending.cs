namespace Quilbrook.Net;

public partial class NSession
{
    public IEnumerator Process_InvadeInfo()
    {
        yield break;
    }

    public IEnumerator Process_NotifyDisplay()
    {
        yield break;
    }

    public IEnumerator Process_NickChange(ulong itemSeq, string nickname)
    {
        yield break;
    }

    public IEnumerator Process_ItemEquip(string cardGuid, string itemGuid, bool useFree)
    {
        yield break;
    }
}
