using Quilbrook.App;

namespace Quilbrook.Guild;

/// <summary>What replies change on the attack on an enemy's gate.</summary>
public interface IGuildWarAttackScreen : IClosable
{
    void UpdateGuildWarAttackDlg();

    void UpdateCombatLog();
}

/// <summary>What replies change on the table of the war's rewards.</summary>
public interface IGuildWarRewardTable
{
    void UpdateGui();
}

/// <summary>What replies change on the ranking of the members' contributions to the war.</summary>
public interface IGuildWarContributionRank
{
    void UpdateGui();
}
