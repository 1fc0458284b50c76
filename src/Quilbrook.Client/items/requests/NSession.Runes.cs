namespace Quilbrook.Net;

// The rune calls. No screen sends them, and their answers change nothing here.
public partial class NSession
{
    public IEnumerator Process_RuneChange() => Send(new WebPacket.RuneChange());

    public IEnumerator Process_RuneEquip() => Send(new WebPacket.RuneEquip());

    public IEnumerator Process_RuneRoulett() => Send(new WebPacket.RuneRoulett());
}
