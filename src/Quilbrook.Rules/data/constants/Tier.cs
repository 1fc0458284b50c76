namespace Quilbrook.Data;

/// <summary>A league tier, lowest first.</summary>
public enum Tier
{
    None,
    Brons_5,
    Brons_4,
    Brons_3,
    Brons_2,
    Brons_1,
    Silver_5,
    Silver_4,
    Silver_3,
    Silver_2,
    Silver_1,
    Gold_5,
    Gold_4,
    Gold_3,
    Gold_2,
    Gold_1,
    Platinum_5,
    Platinum_4,
    Platinum_3,
    Platinum_2,
    Platinum_1,
    Diamond_5,
    Diamond_4,
    Diamond_3,
    Diamond_2,
    Diamond_1,
    Champion,
}

/// <summary>The league that a tier belongs to.</summary>
public enum TierGroup
{
    None,
    Brons,
    Silver,
    Gold,
    Platinum,
    Diamond,
    Champion,
}
