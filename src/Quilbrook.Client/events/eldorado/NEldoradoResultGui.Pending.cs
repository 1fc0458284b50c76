/*
 * Hands out the current result dialog through Current, looked up on each access.
 */
namespace Quilbrook.Events;

public partial class NEldoradoResultGui : NGuiBase
{
    public static NEldoradoResultGui? sm_Instance => Current<NEldoradoResultGui>.Instance;
}
