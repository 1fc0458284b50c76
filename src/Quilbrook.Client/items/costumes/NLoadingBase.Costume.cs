/*
 * Finds the model path of the costume a hero wears; null for index 0 or an unknown costume.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Assets;

public partial class NLoadingBase
{
    protected static partial string? CostumeModelOf(NCardInstance hero) =>
        hero.CoustumeIndex == 0 ? null : NDataManager.sm_Instance?.FindCostumeData(hero.CoustumeIndex)?.GetModelPath();
}
