using Quilbrook.Battle;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

// The battle's part of the rune scene: the figure of the hero that wears the runes, and its stats.
public partial class NRuneManager
{
    public required NPlayer m_RunePlayer;
}

public partial class NRuneHeroEquip
{
    private partial void ShowFigures(NRuneManager manager, NCardInstance hero)
    {
        manager.m_RunePlayer.BuildPlayer(hero);
        m_AbilityInfo?.Ability = manager.m_RunePlayer.m_Ability;
    }
}
