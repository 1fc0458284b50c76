using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>A hero or monster on a battlefield or on show: it ties the hero to its stats, AI, skills, timelines and models.</summary>
public partial class NPlayer : Component, IStatUnit
{
    private const string VanishEffectPath = "bundle/shape/effect/sceneEff/fxSpawnMercenary.prefab";

    // A unit that leaves on death lies for a moment and then burns away.
    private const float LyingSeconds = 2;
    private const float BurningSeconds = 3;

    public required NAiBase m_Ai;
    public required NAbilityBase m_Ability;
    public required NSkillInven m_SkillInven;
    public required NCinemaHandle m_CineHandle;

    /// <summary>The hero that the unit embodies; null until it is built.</summary>
    public NCardInstance? m_CardInstance;
    public NPlayerState m_PlayerState;
    public NAttribute m_Attribute = NAttribute.Max;

    /// <summary>The side that the unit was spawned on. <see cref="GetTeamFlag"/> gives the side that it fights for.</summary>
    public NTeamFlag m_TeamFlag;
    public ulong m_PvpPlayerKey;

    /// <summary>The unit leaves no body behind, as with mercenaries, summons and the raised.</summary>
    public bool m_DestroyOnDeath;
    public bool m_IsSummon;

    /// <summary>The unit that summoned or raised this one, and its side at that moment.</summary>
    public NPlayer? m_OwnerPlayer;
    public NTeamFlag m_OwnerTeam;

    /// <summary>Seconds left to a unit of limited life; 0 is unlimited.</summary>
    public float m_LifeTime;
    public short m_ReviveCount;

    public NCardInstance? CardInst => m_CardInstance;
    public NCardData? CardData => m_CardInstance?.CardData;
    public ulong CardSeq => m_CardInstance?.Card_Seq ?? 0;
    public NPlayerState PlayerState => m_PlayerState;
    public NTeamFlag TeamFlag => m_TeamFlag;
    public ref NAttribute Attribute => ref m_Attribute;
    public ref ulong PvpPlayerKey => ref m_PvpPlayerKey;
    public ref float LifeTime => ref m_LifeTime;

    /// <summary>The unit is alive and acting.</summary>
    public bool IsEnabled => m_PlayerState == NPlayerState.Enable;

    public NPlayer? OwnerPlayer
    {
        get => m_OwnerPlayer.Live;
        set => (m_OwnerPlayer, m_OwnerTeam) = (value, value?.m_TeamFlag ?? m_OwnerTeam);
    }

    /// <summary>How one element fares against another: 1 strong, -1 weak, 0 neutral.</summary>
    public static short NSynastry(NAttribute ori, NAttribute tar) => DamageRules.Synastry(ori, tar);

    /// <summary>Makes the unit embody a hero. Without a model template, the hero's own is loaded.</summary>
    public void BuildPlayer(NCardInstance? CardInst, bool xNeg = false, Template? model = null, bool forceAdd = false)
    {
        ClearModel();
        SetPlayerState(NPlayerState.Enable);
        SetCollider(true);
        (m_CardInstance, m_xNeg) = (CardInst, xNeg);
        if (CardInst is not { CardData: { } row })
            return;

        (m_Attribute, m_FadeModelStep) = (row.m_Attribute, 0);
        m_LoadingModelPath = ModelPathOf(CardInst, row);
        if (model == null)
            m_LoadingModelCo = StartRoutine(LoadModelCo(m_LoadingModelPath, row.m_CardIndex, xNeg, forceAdd));
        else
            BuildModel(model, row.m_CardIndex, forceAdd);

        BuildPlayerNoModel(CardInst);
        m_Ai.BuildAi(CardInst);
        BuildTranscendEff(CardInst);
    }

    /// <summary>Builds only skills and stats, for screens that need a hero's numbers.</summary>
    public void BuildPlayerNoModel(NCardInstance? CardInst)
    {
        m_CardInstance = CardInst;
        if (CardData != null)
            m_SkillInven.BuildSkill(CardInst);
        BuildPlayerAbility();
    }

    /// <summary>Rebuilds the stats from the hero, which drops every buff of the fight.</summary>
    public void BuildPlayerAbility()
    {
        if (CardData != null)
            m_Ability.BuildAbility(m_CardInstance);
    }

    public void SetTeamFlag(NTeamFlag teamFlag) => m_TeamFlag = teamFlag;

    /// <summary>The side that the unit fights for, which a buff may have turned.</summary>
    public NTeamFlag GetTeamFlag() => m_Ability.GetTeamEnableState() ? m_TeamFlag : BattleStatus.Opposite(m_TeamFlag);

    /// <summary>Whether another unit was spawned on the side that this one fights for.</summary>
    public bool IsSameTeam(NPlayer other) => other.m_TeamFlag == GetTeamFlag();

    public byte GetDeckSlotIdx() => m_CardInstance?.GetDeckSlotPos(TroopType.Troop_Base) ?? 0;

    public int GetTotalStar() => CardData?.m_InitGrade ?? 0;

    public int GetTotalLevel() => (int?)m_CardInstance?.Level ?? 0;

    public float GetMaxSpeed() => CardData?.m_AbilityData?.m_InitSpeed ?? 0;

    public void SetLifeTime(float lifeTime) =>
        m_LifeTime = m_Ability.FindBuffInst(NBuffType.Limited_Summon) is { } limit ? limit.GetBuffPersent() * lifeTime * 0.01f : lifeTime;

    public void SetPlayerState(NPlayerState newState)
    {
        if (m_PlayerState == newState)
            return;
        m_PlayerState = newState;
        var side = BattleStatus.Side(m_TeamFlag);
        side?.OnNotify_PlayerState(this);

        if (IsEnabled)
        {
            SetCollider(true);
        }
        else
        {
            if (side != null)
                NCardEmotionManager.sm_Instance?.FeelEmotion(
                    side.GetPlayerList(null),
                    NEmotion.PartnerDie,
                    force: false,
                    this,
                    withVoice: true
                );
            Fall();
        }

        m_Ai.OnAiNotify_PlayerState(newState);
        if (newState != NPlayerState.Enable)
            BattleAnnouncer.Current?.Notify_Death(this);
    }

    /// <summary>Waits, then burns the unit away.</summary>
    public IEnumerator DestroyPlayer(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        DestroyGroundPlanInfo();
        SetBurnModel(BurningSeconds);
    }

    protected override void OnStart() => m_EmotionTime = Rng.Range(2f, 10f);

    protected override void OnFrame()
    {
        UpdateTakeDamageFlash();
        UpdateStiffen();
        UpdateBurnModel();
        UpdateFadeModel();
        UpdateEmotion();
        UpdateInterpTransform();
        UpdateLifeTime();
        KeepBodyOnGround();
    }

    protected override void OnDestroy()
    {
        if (m_OwnerTeam != NTeamFlag.None && BattleStatus.IsLiveDuel)
            LiveDuel.Room?.Send_UnSpawn(NSession.sm_Session?.SessionSeq ?? 0, CardSeq);
    }

    private void Fall()
    {
        var vanishes = m_PlayerState == NPlayerState.Destroy;
        m_GroundPlanInfo?.Render = false;
        if (vanishes || m_DestroyOnDeath)
            m_Ability.ClearBuffInstALL();
        else
            m_Ability.ClearBuffInst(exceptClearable: false);
        m_Ability.FlushBuffInst();
        m_SkillInven.ResetSkillCool();

        if (vanishes)
            Vanish();
        else if (m_DestroyOnDeath)
            StartRoutine(DestroyPlayer(LyingSeconds));
        SetCollider(false);
    }

    private void Vanish()
    {
        if (NGameManager.sm_GameManager is { } game && !BattleStatus.PlaysUnderLoading)
            BattleEffects.Load(VanishEffectPath)?.Instantiate(game.GetSpawnRoot()).Position = Node.Position;
        DestroyGroundPlanInfo();
        Node.Destroy();
    }

    private void UpdateLifeTime()
    {
        if (m_LifeTime <= 0 || BattleStatus.IsBetweenFights || BattleStatus.IsTutorialPlaying || BattleStatus.IsUltimatePlaying)
            return;
        m_LifeTime = Math.Max(m_LifeTime - NUtil.GameDeltaTime, 0);
        if (m_LifeTime > 0 || !IsEnabled)
            return;
        m_Ability.Hp = 0;
        SetPlayerState(NPlayerState.Destroy);
    }
}
