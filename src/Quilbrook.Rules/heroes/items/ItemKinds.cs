namespace Quilbrook.Heroes;

/// <summary>The family of an item; WeType, ArType and AcType are weapons, armor and accessories.</summary>
public enum NItemGroup
{
    None,
    Card,
    Item,
    Material,
    Lottery,
    ItemLottery,
    CardLottery,
    Goods,
    Ticket,
    WeType,
    ArType,
    AcType,
    Charm,
    DevilCrystal,
    Potential,
}

/// <summary>How an item is used and stacked.</summary>
public enum NItemUseType
{
    None,
    Permanent,
    Count,
    Instant,
    Max,
}

/// <summary>Whether an item can go to the player market.</summary>
public enum NItemTrade
{
    Disable,
    Able,
}

/// <summary>An item's grade by number.</summary>
public enum NItemGrade
{
    ItemGrade_None,
    ItemGrade_1,
    ItemGrade_2,
    ItemGrade_3,
    ItemGrade_4,
    ItemGrade_5,
    ItemGrade_6,
    ItemGrade_7,
    ItemGrade_Max,
}

/// <summary>An item's grade by name.</summary>
public enum NItemGradeName
{
    None,
    Nomal,
    Luxury,
    Rare,
    Hero,
    Legend,
    Myth,
    Athanasia,
    End,
}
