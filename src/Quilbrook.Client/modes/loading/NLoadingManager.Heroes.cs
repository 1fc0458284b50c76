using GameLoad;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static GameLoad.CachingType;
using static Quilbrook.Data.NBuffType;

namespace Quilbrook.Assets;

// What one hero brings to a battle: a model, and the effects of skills, buffs and equipment.
public partial class NLoadingManager
{
    /// <summary>Buffs whose value is the index of a hero that they bring in.</summary>
    private static readonly NBuffType[] HeroBuffs =
    [
        Polymorph,
        MakeAgo,
        ArmorOfGod,
        SaberTiger,
        ShadowMarker,
        SummonIfrit,
        ConnectIfrit,
        IllusionKnight,
        GodOfWar,
        Amazonsk01,
        AncientMedusa,
        FantasyVision,
        IR_SkillAttZombie,
    ];

    /// <summary>Buffs whose value is the index of another buff.</summary>
    private static readonly NBuffType[] ChainBuffs =
    [
        GroundStrike,
        KickMarker,
        LightShield,
        HorizonOfVoid,
        StarNest,
        SteelShock,
        ShadowTent,
        IceMark,
        SoulSprint,
        HighnoteOfThrill,
        ExtremeColumn,
        EntranceToUnderworld,
        HorrorKnight,
        HailArrow,
        GeneralParalysis,
        ChloeSkill3,
        RPS,
        SivrelSkill2,
        SkullknightSkill2,
        HoldingBreath,
        MollySkill01,
        EllaPotential,
    ];

    /// <summary>A summoned hero may summon its summoner, so each one's skills are listed only once.</summary>
    private readonly HashSet<NCardData> m_SkillsListed = [];

    public void RegistCardSkill(NCardData? cardData, bool loadSkill = true, bool isGameModel = true, bool isSuccessor = false)
    {
        if (cardData is null)
            return;
        var model = cardData.GetModelPath(isGameModel, isSuccessor);
        AddModelTag(model);
        AddPreload(model, textureLoad: true, destroy_type: UseKeep);
        if (!loadSkill || !m_SkillsListed.Add(cardData))
            return;
        foreach (var skill in cardData.m_BaseSkillDatas.Concat(cardData.m_ActiveSkillDatas).Append(cardData.m_UltimateSkillData))
            AddSkillPath(skill);
    }

    public void RegistCardTranscend(NCardInstance cardInst)
    {
        if (cardInst.m_CardTranscendence != 0)
            AddPreload("bundle/shape/effect/sceneEff/fx_Transcend.prefab", textureLoad: true, destroy_type: UseKeep);
    }

    public void AddSkillPath(NSkillData? skillData, CachingType destroy_type = UseKeep, LoadingType loading_type = LoadingType.Block)
    {
        if (skillData is null)
            return;
        foreach (var buff in new[] { skillData.m_TarBuffData, skillData.m_SelfBuffData }.Where(buff => buff?.BuffTypeData is not null))
        {
            AddBuffEffects(buff, destroy_type, loading_type);
            AddSkillBuffModel(buff, destroy_type, loading_type);
        }
        foreach (
            var effect in new[]
            {
                skillData.m_ProjectileData?.m_ProjectilePrefab,
                skillData.m_ExplosionData?.m_ExplosionPrefab,
                skillData.m_ExpFlashData?.m_ExplosionPrefab,
            }
        )
            AddPreload(effect, true, true, destroy_type, loading_type);
    }

    /// <summary>Lists the hero or the further buff that a buff brings in.</summary>
    public void AddSkillBuffModel(NBuffData? buffData, CachingType destroy_type = UseKeep, LoadingType loading_type = LoadingType.Block)
    {
        if (buffData is null || Maths.RoundToInt(buffData.m_BuffValue) is not (>= 1 and var index))
            return;
        if (HeroBuffs.Contains(buffData.GetBuffType()))
            RegistCardSkill(NDataManager.sm_Instance?.FindCardData(index));
        else if (ChainBuffs.Contains(buffData.GetBuffType()))
            AddBuffEffects(NDataManager.sm_Instance?.FindBuffData(index), destroy_type, loading_type);
    }

    /// <summary>An owned hero's battle model, leaving any costume aside.</summary>
    protected static string PlainModelOf(NCardInstance hero) => hero.CardData?.GetModelPath(true, hero.IsSuccessor) ?? "";

    /// <summary>Lists an owned hero with all that it wears, and pools the model in which it fights.</summary>
    protected void RegistFighter(NCardInstance hero, string model, bool preloadsSuccessor)
    {
        if (hero.CardData is null)
            return;
        AddModelTag(model);
        RegistCardSkill(hero.CardData, isSuccessor: preloadsSuccessor);
        RegistCardEquip(hero);
        RegistCardTranscend(hero);
        AddPooling(model);
    }

    private void RegistPooledRow(NCardData row)
    {
        RegistCardSkill(row);
        AddPooling(row.GetModelPath(true, false));
    }

    /// <summary>Lists a leader as the result screen shows it: the display model, without skills.</summary>
    private void RegistLeader(NCardInstance? leader) =>
        RegistCardSkill(leader?.CardData, loadSkill: false, isGameModel: false, leader?.IsSuccessor ?? false);

    /// <summary>Lists the player's leader and another player's deck in its costumes.</summary>
    private void RegistCostumedOpponents(NTroopDic troops, TroopType deck)
    {
        RegistLeader(NUserInstance.sm_Instance?.MasterCardInst);
        foreach (var hero in troops.GetDeckCardList(deck))
            RegistFighter(hero, CostumeModelOf(hero) ?? PlainModelOf(hero), preloadsSuccessor: false);
    }

    private void AddBuffEffects(NBuffData? buff, CachingType lifetime, LoadingType loading)
    {
        if (buff?.BuffTypeData is not { } type)
            return;
        AddPreload(type.m_BeginBuffPath, true, true, lifetime, loading);
        AddPreload(type.m_EndBuffPath, true, true, lifetime, loading);
    }
}
