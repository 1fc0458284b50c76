/*
 * Answers each question about chosen runes with false or zero, while its methods for adding,
 * removing and clearing them do nothing.
 */
namespace Quilbrook.Items;

public partial class NRuneManager : NManagerBase
{
    public static NRuneManager? sm_Instance => Current<NRuneManager>.Instance;

    public bool ExistMatItem(NItemInstance item) => false;

    public void RemoveMatItem(NItemInstance item) { }

    public int GetMaterialItemCount() => 0;

    public bool IsAddAble(NItemInstance item) => false;

    public void AddMatItem(NItemInstance item) { }

    public void ClearMatItem() { }
}
