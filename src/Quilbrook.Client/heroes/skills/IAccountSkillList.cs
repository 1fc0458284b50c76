namespace Quilbrook.Heroes;

/// <summary>What replies change on the list of the account's skills: each skill's level.</summary>
public interface IAccountSkillList
{
    void RefreshGui();
}
