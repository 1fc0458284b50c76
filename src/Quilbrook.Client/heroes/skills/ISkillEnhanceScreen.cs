namespace Quilbrook.Heroes;

/// <summary>What replies change on the enhancement of a hero's skills.</summary>
public interface ISkillEnhanceScreen
{
    void RefreshSkillInfo();

    /// <summary>Shows the chosen skill at its new level; gives the skill's name, or null while no skill is chosen.</summary>
    string? ShowEnhancedLevel(int level);
}
