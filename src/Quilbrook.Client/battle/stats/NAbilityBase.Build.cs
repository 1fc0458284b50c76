using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Battle;

// The buffs that come with the hero rather than from the fight, with those that only the game's stores know.
public partial class NAbilityBase
{
    /// <summary>Drops every buff and puts on those of the hero's items, place, account, costume, monster class and passive skills.</summary>
    public void BuildAbility(NCardInstance? CardInst)
    {
        m_CardInst = CardInst;
        ClearBuffEff();
        ClearBuffInstALL();
        if (CardInst != null)
            Build(CardInst, NCardManager.BackingOf(m_Player), fromStores: true);
    }

    /// <summary>Builds from another stat block's hero, and takes over its emotions.</summary>
    public void BuildAbility(NAbilityBase baseAbilityBase)
    {
        BuildAbility(baseAbilityBase.m_CardInst);
        foreach (var emotion in baseAbilityBase.m_BuffInstList.FindAll(buff => buff.IsEmotion))
        {
            if (FindBuffInst(emotion.m_BuffData) is { } own)
                own.m_OverlapCount = emotion.m_OverlapCount;
            else
                m_BuffInstList.Add(emotion);
        }
    }

    /// <summary>Gives a monster the buff that scales its class with the stage.</summary>
    public void BuildMonsterMarker()
    {
        if (m_CardInst == null || NGameManager.sm_GameManager is not { } game || !HasMarkedMonsters(game.GetGameMode()))
            return;
        if (NCardTroopInven.sm_Instance is not { } heroes || heroes.m_TroopDic.FindCardInst(m_CardInst.Card_Seq) != null)
            return;
        AddBuildBuff(NDataManager.sm_Instance?.FindBuffData(MobMarkers.BuffIndex(game.GetClassPlayer(m_Player), GetJobType())));
    }

    protected override void GrantAccountPowerUp() => NNetBuffInven.SetBuff(m_Player);

    protected override void GrantGarrison() => NCardManager.SetCastleBuff(m_Player);

    protected override void GrantPlaceAndStage()
    {
        NCardManager.SetBabelTower(m_Player);
        NCardManager.SetEventBuff(m_Player);
        BuildMonsterMarker();
    }

    protected override NBuffInstance? AddBuildBuff(NBuffData? buff, NSkillInstance? skill = null, NItemInstance? item = null) =>
        AddBuffInstance(m_Player, null, buff, skill, item);

    private static bool HasMarkedMonsters(NGameMode mode) =>
        mode
            is NGameMode.Adventure
                or NGameMode.CrystalDungeon
                or NGameMode.Infinity
                or NGameMode.Dragon
                or NGameMode.DeathTemple
                or NGameMode.DailyDungeon
                or NGameMode.Raid
                or NGameMode.Story
                or NGameMode.Babel
                or NGameMode.Event_AdvCollect
                or NGameMode.Event_Raid;
}
