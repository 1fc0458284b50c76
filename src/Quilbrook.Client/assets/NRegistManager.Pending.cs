/*
 * Reaches the manager through Current without searching for or making one, so callers must handle
 * null.
 */
namespace Quilbrook.Assets;

public partial class NRegistManager : NManagerBase
{
    public static NRegistManager? sm_Instance => Current<NRegistManager>.Instance;

    public void EnterLobby() { }

    public IEnumerator GotoTitleCo(float waitTime)
    {
        yield break;
    }
}
