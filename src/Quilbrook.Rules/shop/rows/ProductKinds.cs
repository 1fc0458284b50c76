namespace Quilbrook.Shop;

/// <summary>What a product is.</summary>
public enum NProductKind
{
    Normal,
    Ruby,
    Lottery30,
    Achievement,
    Lottery,
    Lottery_Charm,
    Lottery_Potential,
    Costume,
    Package,
    Diamond,
}

/// <summary>Where bought goods are delivered.</summary>
public enum NGiveType
{
    Normal,
    Post,
    Post_Card,
}

/// <summary>Whether a product is on sale.</summary>
public enum NSellingState
{
    None,
    Selling,
    ApproachingSoldOut,
    SoldOut,
    Ready,
    Max,
}
