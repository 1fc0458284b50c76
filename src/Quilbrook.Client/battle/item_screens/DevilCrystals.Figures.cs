/*
 * Ties the devil crystal classes to the battle's NPlayer. StandHero puts a hero's card on the
 * figure, and HeroFigures hands out that figure's m_Ability. The contract panel gets its player
 * through a property instead, and the root screen looks up a skill's name.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

// The battle's part of the devil crystal's scenes: the figure of the hero on the stand, whose stats fill in the figures
// of its crystal's skill.
public partial class NDevilCrystalManager
{
    public required NPlayer m_Player;

    internal partial ISkillFigures? HeroFigures => m_Player?.m_Ability;

    private partial void StandHero(NCardInstance hero) => m_Player.StandAs(hero);
}

public partial class NDevilCrystalEnhanceManager
{
    public required NPlayer m_Player;

    internal partial ISkillFigures HeroFigures => m_Player.m_Ability;

    private partial void StandHero(NCardInstance hero) => m_Player.StandAs(hero);
}

public partial class NDevilCrystalPresentManager
{
    public required NPlayer m_Player;

    private partial void StandHero(NCardInstance hero) => m_Player.StandAs(hero);
}

public partial class NDevilCrystalContractGui
{
    private NPlayer? m_Player;

    public NPlayer? Player
    {
        get => m_Player;
        set
        {
            // The field is written first, so that the redraw reads the new player; assigning the
            // same player redraws too.
            m_Player = value;
            UpdateGui();
        }
    }

    private partial void ShowSkill()
    {
        // An item without skill data sets the shown skill to null, so the previous item's skill
        // does not stay.
        if (m_UpdateSkillInfo is { } info)
            (info.Player, info.Skill_Inst) = (
                m_Player,
                m_ItemInst?.m_ItemData?.m_SkillData is { } skill ? new NSkillInstance(skill) : null
            );
    }
}

public partial class NSceneDevilCrystalRootGui
{
    /// <summary>
    /// A missing owner, skill or skill data gives an empty name.
    /// </summary>
    private partial string SuccessorSkillName() =>
        m_OwnerCardInst?.GetSkillInst(NSKillInstType.Skill_Devil_Successor)?.m_SkillData?.GetSkillName() ?? "";
}
