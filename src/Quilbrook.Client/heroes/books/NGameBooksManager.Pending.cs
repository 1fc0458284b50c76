/*
 * Gives the books manager its current-instance lookup and a do-nothing detail step.
 */
namespace Quilbrook.Heroes;

public partial class NGameBooksManager : NManagerBase
{
    public static NGameBooksManager? sm_Instance => Current<NGameBooksManager>.Instance;

    public void ChangeToDetail() { }
}
