namespace Quilbrook.Heroes;

/// <summary>What a hero is about to be given up for, which decides the warnings that come first.</summary>
public enum CheckHeroAction
{
    None,
    Sell,
    Decombine,
    Enhance,
    Successor,
    Potential,
    LevelUp,
    Compose,
    Transcend,
    Promote,
    AngelAtlar,
}

/// <summary>The warnings about a material that is worth keeping, in the order in which they are asked.</summary>
[Flags]
public enum AskOption
{
    None = 0,
    Successor = 1,
    Transcendence = 2,
    Enhance = 4,
    Equip = 8,
    Exclusive = 16,
    OverG5 = 32,
    IsCore = 64,
}
