using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>A tier of a league, and the points from which it applies.</summary>
public abstract class TierRow
{
    [Cell("id")]
    public int m_Index;

    [Cell("TierGroup", Parser = nameof(StrToTierGroup))]
    public TierGroup m_TierGroup;

    [Cell("Tier", Parser = nameof(StrToTier))]
    public Tier m_Tier;

    public abstract int CutLine { get; }

    public static TierGroup StrToTierGroup(string text) => EnumNames.Parse<TierGroup>(text);

    public static Tier StrToTier(string text) => EnumNames.Parse<Tier>(text);
}

/// <summary>A tier of the duel league.</summary>
public partial class NPvpRankPointData : TierRow
{
    [Cell("mmrPoint")]
    public int m_MMRP_CutLine;

    public override int CutLine => m_MMRP_CutLine;
}

/// <summary>A tier of the invasion league.</summary>
public partial class NInvadeRankPointData : TierRow
{
    [Cell("ConsumePoint")]
    public int m_ConsumePoint;

    public override int CutLine => m_ConsumePoint;
}

/// <summary>A tier of the death temple. No file fills these: the temple ranks by the duel tiers.</summary>
public partial class NDeathTempleRankPointData : TierRow
{
    public int m_MmrPoint;

    public override int CutLine => m_MmrPoint;
}
