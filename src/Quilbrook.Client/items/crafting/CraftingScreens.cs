using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>What the decomposition's replies change on its panel: the items chosen, and the next batch.</summary>
public interface IItemDecomposition
{
    void RemoveDecompositionItemInfo(ulong itemSeq);

    bool IsEmptySelect();

    void StartDecomposition(bool isRuby);
}

/// <summary>What replies change on the making screen: its recipes, their order, and the presentation of what was made.</summary>
public interface IItemMaking
{
    void UpdateCombineDataSort(bool refresh);

    void RefreshLastCombineData();

    void UpdatePossibleCombineCategory();

    void UpdateTab();

    void OnStart_Direct(List<NetRewardData>? rewards);

    void ClearNetUserMat();

    /// <summary>Forgets the materials sent with a making that failed, so that the next one is sent anew.</summary>
    void AllowResend();
}

/// <summary>What the bag's reply changes on the tree of a recipe: the gold that it needs.</summary>
public interface ICombineFrame
{
    void NeedGoldUpdate();
}

/// <summary>What replies change on the picker of a recipe's materials.</summary>
public interface IMaterialPicker
{
    void UpdateCombineObjectGui();

    void UpdateItemInfo(NItemInstance item);
}
