/*
 * Accepts item sequences in an OpenGui whose body is empty.
 */
namespace Quilbrook.Items;

public partial class NItemDecompositionChoiseGui : NGuiBase
{
    public static void OpenGui(List<ulong> itemSeqs, bool fromBatch) { }
}
