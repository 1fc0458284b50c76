using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>What replies change on the sale of heroes, which sends its choice in batches.</summary>
public interface IHeroSellPanel
{
    void RemoveSellHeroInfo(ulong cardSeq);

    bool IsEmptySelect();

    void StartCardSell();
}

/// <summary>What replies change on the decomposition of heroes, which sends its choice in batches.</summary>
public interface IHeroDecompositionPanel
{
    void RemoveDecompositionHeroInfo(ulong cardSeq);

    void AddReward(List<NetRewardData> rewards);

    bool IsEmptySelect();

    void OpenReward();

    void StartCardDecomposition();
}
