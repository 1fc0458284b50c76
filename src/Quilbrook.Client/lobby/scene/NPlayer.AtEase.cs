using Quilbrook.Heroes;
using Quilbrook.Lobby;

namespace Quilbrook.Battle;

// A unit outside the battle, which only stands and is looked at.
public partial class NPlayer
{
    /// <summary>Becomes the hero, in place of the last one, ready to be touched.</summary>
    internal void StandFor(NCardInstance? hero)
    {
        ClearModel();
        BuildPlayer(hero);
        SetColliderSize(GetRadius(), GetHeight());
        StandAtEase();
    }

    /// <summary>Becomes the hero, in place of the last one, to be looked at only.</summary>
    internal void StandAs(NCardInstance hero)
    {
        ClearModel();
        BuildPlayer(hero);
        StandAtEase();
    }

    /// <summary>Each unit begins somewhere in its animation, or a whole deck would breathe and blink as one.</summary>
    internal void StandAtEase()
    {
        (m_Ability.Hp, m_Ability.Mana) = (m_Ability.GetTotalLifeMax(), m_Ability.GetTotalManaMax());
        m_Ai.AniState_Stand(1);
        m_Ai.PlayAniState(AtEase.State, normal: Rng.Value);
    }
}
