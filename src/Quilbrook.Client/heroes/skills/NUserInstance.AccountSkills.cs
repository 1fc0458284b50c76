using Quilbrook.Data;

namespace Quilbrook.User;

// The heroes' part of the account: whether the account's level allows one of its skills to be learnt.
public partial class NUserInstance
{
    public bool IsActivePossibleASkill(int accountSkillIndex) =>
        NDataManager.sm_Instance?.FindAccountSkillData(accountSkillIndex) is { } skill && UserLevel >= skill.RequestLevel(0);
}
