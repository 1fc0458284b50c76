/*
 * Finds the current manager through sm_Instance; here ChangeToDetail does nothing.
 */
namespace Quilbrook.Heroes;

public partial class NSpecialBooksManager : NManagerBase
{
    public static NSpecialBooksManager? sm_Instance => Current<NSpecialBooksManager>.Instance;

    public void ChangeToDetail() { }
}
