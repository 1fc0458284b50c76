using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// Buffs that watch the fallen, pick an ally, or lead what they have summoned.
public partial class NRealTurnBuffInstance
{
    private const float LowLifeShare = 0.8f;

    private const float LowManaShare = 0.85f;

    /// <summary>The first of a side's fallen heroes that the buff has not dealt with yet.</summary>
    private NPlayer? NextFallen(NCardManager side, bool ofDeckOnly = false)
    {
        foreach (var record in side.m_PlayerList)
        {
            var counts = ofDeckOnly
                ? record.m_DeckSlot >= 1 && record.m_DeckSlot <= NConstantsCS.Troops.Troop_Member_Max
                : record.m_Player.m_LifeTime == 0;
            if (counts && record.m_Player.Live is { IsEnabled: false } unit && m_PlayerList?.Contains(unit) != true)
                return unit;
        }
        return null;
    }

    private NPlayer? NextFallen()
    {
        foreach (var side in BattleStatus.Sides)
            if (NextFallen(side) is { } unit)
                return unit;
        return null;
    }

    private void RaiseCopy(NPlayer fallen, NCardData? row)
    {
        Remember(fallen);
        UseSkill();
        var team = (Caster ?? Owner).GetTeamFlag();
        if (Summon(NewCard(row, fallen), team, RowSeconds, fallen.AttachNavGround(fallen.Position), fallen.Node.Rotation) is not { } copy)
            return;
        LimitToBaseAttacks(copy);
        Keep(copy);
        BeginEffect(copy, fleeting: true);
        CopyOutfit(fallen, copy);
        NCardManager.Refill(copy);
        ProcPvpSpawn(copy);
    }

    /// <summary>The ally that the giving skill's automatic play would choose, or else any.</summary>
    private NPlayer? NeediestAlly()
    {
        var needy = BySkillData?.m_AutoSkillFlag switch
        {
            NAutoSkillFlag.AS_Heal => Caster?.m_Ai._Util_CurrentLife(Caster.Allies.Fighters, high: false, LowLifeShare),
            NAutoSkillFlag.AS_LowMana => Caster?.m_Ai._Util_CurrentMana(Caster.Allies.Fighters, high: false, LowManaShare),
            _ => null,
        };
        return needy ?? Caster?.Allies?.GetPlayerRand(0);
    }

    private void CastOn(NPlayer? ally)
    {
        if (ally == null)
            return;
        UseSkill();
        Grant(ally, Caster, ally);
    }
}
