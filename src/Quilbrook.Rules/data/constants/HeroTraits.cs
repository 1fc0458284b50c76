namespace Quilbrook.Data;

/// <summary>A hero's element.</summary>
public enum NAttribute
{
    None,
    Fire,
    Water,
    Wind,
    Earth,
    Dark,
    Light,
    Super,
    Max,
}

/// <summary>A hero's job. Cores and fairies are growth materials.</summary>
public enum NJobType
{
    None,
    Warrior,
    Mage,
    Hunter,
    Core,
    Fairy,
    Max,
}

/// <summary>A hero's home country.</summary>
public enum NCountry
{
    None,
    Akain,
    Tanatos,
    Urk,
    Hestia,
    Zen,
    Nanuki,
    Collabo,
}

/// <summary>A hero's class letter, lowest first.</summary>
public enum NCardClass
{
    None,
    D,
    C,
    B,
    A,
    R,
    SR,
    UR,
    SRP,
}

/// <summary>Tags of a hero's looks: man, woman, long and short hair, dress, cloth, armor, shield, long sword, wings.</summary>
public enum NAppearance
{
    None,
    M,
    W,
    LH,
    SH,
    DR,
    CL,
    AM,
    SD,
    LS,
    WG,
}
