using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Modes;

namespace Quilbrook.Battle;

// The raid's part of the battle: the boss's life, level and element as the server has them, the score on the battle
// screen, and the rewards after it.
public partial class NCardManager
{
    /// <summary>Gives a raid's boss the life, level and element that it has on the server.</summary>
    public void UpdateRaidBossHpMana()
    {
        if (!BattleStatus.Mode.IsRaid || NRaidInven.sm_Instance?.GetRaidInstance()?.m_RaidDtata is not { } raid)
            return;

        foreach (var boss in Units.Where(unit => Battle?.GetClassPlayer(unit) == NConstantsCS.Troops.Mob_Class_Raid))
        {
            boss.m_Ability.ForceHpMax = raid.MaxHP;
            boss.m_Ability.Hp = raid.CurHP;
            boss.m_CardInstance?.LevelNoLimit = raid.RaidLevel;
            if (raid.attribute != NAttribute.None)
                boss.m_Attribute = raid.attribute;
        }
    }
}

public partial class NSceneRaidGameRootGui
{
    public void UpdateScore()
    {
        if (NRaidInven.sm_Instance is { } raid)
            m_TxRaidScore.Text = NUtil.Grouped(raid.GetCurrentDamage());
    }
}

public partial class NPanelRaidRewardGui
{
    /// <summary>A raid lists the rewards that its reply leaves with the raids, in a strip of its own.</summary>
    internal override void CopyItemEntriesAhead(NResultGameData result) => Node.Get<NRaidResultRewardGui>()?.CopyEntriesAhead();

    public void Set_RaidGui()
    {
        if (Result is { } result)
            ShowPoints(result);
        if (NRaidInven.sm_Instance is not null)
            Node.Get<NRaidResultRewardGui>()?.UpdateRewardData();
        SetActive_ButtonContainer(true);
    }
}
