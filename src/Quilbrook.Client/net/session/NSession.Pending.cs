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
}
