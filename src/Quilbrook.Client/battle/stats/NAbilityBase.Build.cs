using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.User;

namespace Quilbrook.Battle;

// The buffs that come with the hero rather than from the fight.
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

    /// <summary>
    /// Puts on the buffs of the hero's items, of its place and account as the backing gives them, of its costume and of its
    /// passive skills. With <paramref name="fromStores"/>, also what only the game's stores know: the account's power-up, a
    /// castle's garrison, a tower's floor, an event's heroes and a stage's monsters, none of which a live duel has.
    /// </summary>
    internal void Build(NCardInstance hero, UnitBacking backing, bool fromStores)
    {
        BuildBuffByEquip(hero);
        if (hero.BaseInfo.Exist_Card_troop_info())
        {
            GrantFormation(backing);
            if (fromStores)
                NNetBuffInven.SetBuff(m_Player);
        }
        GrantLeaderSkill(backing);
        GrantAccountSkills(backing);
        GrantGuildSkills(backing);
        if (fromStores)
            NCardManager.SetCastleBuff(m_Player);
        GrantCostume(hero);
        if (fromStores)
        {
            NCardManager.SetBabelTower(m_Player);
            NCardManager.SetEventBuff(m_Player);
            BuildMonsterMarker();
        }
        BuildPassiveSkills(hero, backing.InBattle);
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

    private void BuildPassiveSkills(NCardInstance hero, bool inBattle)
    {
        for (var slot = NSKillInstType.Skill_None; slot < NSKillInstType.Skill_Max; slot++)
        {
            if (
                hero.GetSkillInst(slot) is not { } skill
                || PassiveBuff(skill.m_SkillData) is not { } buff
                || !IsUnlocked(hero, slot, inBattle)
            )
                continue;
            if (slot == NSKillInstType.Skill_Devil)
            {
                var crystal = hero.GetEquipItem(NItemType.DevilCrystal);
                AddBuildBuff(buff, skill, crystal == null ? null : new NItemInstance(crystal))?.m_ItemBuffType = NItemBuffType.Item_Devil;
            }
            else
            {
                AddBuildBuff(buff, skill, skill.m_ItemData == null ? null : new NItemInstance(skill.m_ItemData));
            }
        }
    }

    private static bool IsUnlocked(NCardInstance hero, NSKillInstType slot, bool inBattle) =>
        slot switch
        {
            NSKillInstType.Skill_Successor => hero is { CardData.IsExistSuccessor: true, IsSuccessor: true },
            NSKillInstType.Skill_Potential => hero.PotentialLevel > 0 && inBattle,
            _ => true,
        };

    private static NBuffData? PassiveBuff(NSkillData? skill) => skill?.m_SkillType == NSkillType.Passive ? skill.m_SelfBuffData : null;

    private NBuffInstance? AddBuildBuff(NBuffData? buff, NSkillInstance? skill = null, NItemInstance? item = null) =>
        AddBuffInstance(m_Player, null, buff, skill, item);
}
