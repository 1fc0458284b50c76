/*
 * Gives fixed answers for the salvage panel: the selection reads as empty, adding an item reports
 * false, and the calls that remove, start or click return without effect.
 */
namespace Quilbrook.Items;

public partial class NItemDecompositionGui : NGuiBase
{
    public const string Key = "bundle/gui/item/NItemDecompositionGuiPrefab";

    public static NItemDecompositionGui? sm_Instance => Current<NItemDecompositionGui>.Instance;

    public void RemoveSellItemInfo(ulong itemSeq) { }

    public bool IsEmptySelect() => true;

    public void StartDecomposition(bool isRuby) { }

    public bool AddDecompositionItemInfo(NUpdateItemInfo slot, bool byGrade) => false;

    public bool IsSelected(ulong itemSeq) => false;

    public void OnClick_StartItemDecomposition() { }
}
