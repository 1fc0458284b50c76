using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using static Quilbrook.Battle.NGameState;

namespace Quilbrook.Modes;

/// <summary>
/// Comments on an arena match as it runs: it turns battle events into a queue of lines, speaks each one and writes it into
/// the battle's log, makes the referee gesture and the crowd stir faster or slower, and calls it when the player takes the lead.
/// </summary>
public partial class NArenaAnnouncer : Component, IBattleAnnouncer
{
    public enum NExplanation
    {
        None,
        Intro,
        Out,
        UseSkill,
        OnHitSkill,
        UseUltimate,
        OnHitUltimate,
        AlmostDeadTanker,
        DeadTanker,
        DeadDealer,
        RangeDeal,
        BigApDeal,
        Win,
        Lose,
        Turnaround,
        Evade,
        Recover,
        Max,
    }

    public sealed class NExplanationQueue
    {
        public bool m_IsExplanation;
        public NExplanation m_Explanation;
        public NCardData? m_CardData;
        public float m_LifeTime;
    }

    public sealed class NDamageQueueInfo
    {
        public int m_CardDataId;
        public NTeamFlag m_TeamFlag;
        public float m_AtTime;
        public int m_Damage;
    }

    /// <summary>How each line looks: the referee's gesture, and the crowd's seconds a frame and seconds until it is chosen again.</summary>
    private static readonly (int Gesture, float Span, float Wait)[] Looks =
    [
        (0, 1.0f, 3.0f),
        (1, 1.0f, 3.0f),
        (2, 0.4f, 2.0f),
        (2, 0.5f, 2.0f),
        (2, 0.5f, 2.0f),
        (2, 0.5f, 2.0f),
        (2, 0.5f, 2.0f),
        (2, 0.5f, 2.0f),
        (2, 0.3f, 2.0f),
        (2, 0.3f, 2.0f),
        (2, 0.7f, 2.0f),
        (2, 0.7f, 2.0f),
        (3, 0.8f, 3.0f),
        (4, 1.0f, 2.0f),
        (2, 0.7f, 2.0f),
        (2, 0.7f, 2.0f),
        (2, 0.7f, 2.0f),
    ];

    /// <summary>More lines about units than this are not taken.</summary>
    private const int MaxQueuedLines = 3;

    private const int MaxRememberedHits = 6;
    private const float HitMemorySeconds = 5;
    private const int HitsForALine = 3;
    private const float LeadCheckSeconds = 10;
    private const float UseSkillChance = 0.7f;

    /// <summary>A line lasts as long as its voice, or this long without one.</summary>
    private const float SilentLineSeconds = 1;

    public NExplanation m_CurExplanation;
    public int m_RefereeCardId;
    public NPlayer? m_RefereePlayer;
    public Node[]? m_SpectatorList;
    public int m_SpectatorFrame;
    public float m_SpectatorTime;
    public float m_SpectatorSpan = 1;
    public float m_SpectatorWaitTime;
    public float m_WinRateProcTime;
    public int m_WinRate;
    public List<NDamageQueueInfo> m_DamageQueue = [];
    public NGameState m_GameState = NGameState_GameBegin;
    public List<NExplanationQueue> m_ExplQueueList = [];
    public SoundClip?[] m_ExpVoiceList = new SoundClip?[(int)NExplanation.Max];

    public static NArenaAnnouncer? sm_Instance => Current<NArenaAnnouncer>.Instance;

    /// <summary>The lines speak only while the fight itself runs, or where there is no battle at all.</summary>
    private static bool IsListening => NGameManager.sm_GameManager is not { } battle || battle.m_GameState == NGameState_BattleBegin;

    public static int GetMecanim(NExplanation explanation) => Looks[Maths.Clamp((int)explanation, 0, Looks.Length - 1)].Gesture;

    protected override void OnStart() => m_SpectatorTime = m_SpectatorSpan;

    public void Notify_Out(NPlayer player)
    {
        if (IsListening)
            PushExplanation(NExplanation.Out, player);
    }

    public void Notify_Death(NPlayer? player)
    {
        if (!IsListening || player is null)
            return;
        var melee = player.m_Ai.GetBaseSkill()?.m_TargetingType == NTargetingType.Melee;
        PushExplanation(melee ? NExplanation.DeadTanker : NExplanation.DeadDealer, player);
    }

    public void Notify_UseSkill(NPlayer? player, NSkillData? skill)
    {
        if (!IsListening || player is null || skill is not { m_SkillType: NSkillType.Use })
            return;
        if (player.m_Ai.IsActiveSkill(skill) && NUtil.TestChance(UseSkillChance))
            PushExplanation(NExplanation.UseSkill, player);
        if (player.m_Ai.IsUltimateSkill(skill))
            PushExplanation(NExplanation.UseUltimate, player);
    }

    /// <summary>Three hits of one hero's skills within five seconds are worth a line, and so is a heal after another.</summary>
    public void Notify_SkillDamage(NPlayer? attacker, NSkillData? skill, int damage)
    {
        if (!IsListening || attacker is null || skill is null)
            return;
        var now = Clock.Time;
        m_DamageQueue.RemoveAll(hit => now - hit.m_AtTime > HitMemorySeconds);
        if (m_DamageQueue.Count >= MaxRememberedHits)
            m_DamageQueue.RemoveAt(0);
        var hero = attacker.CardData?.m_CardIndex ?? 0;
        m_DamageQueue.Add(
            new()
            {
                m_CardDataId = hero,
                m_TeamFlag = attacker.m_TeamFlag,
                m_AtTime = now,
                m_Damage = damage,
            }
        );

        bool Same(NDamageQueueInfo hit, bool heals) =>
            hit.m_CardDataId == hero && hit.m_TeamFlag == attacker.m_TeamFlag && (heals ? hit.m_Damage < 0 : hit.m_Damage > 0);
        if (damage < 1)
        {
            if (m_DamageQueue.Exists(hit => Same(hit, heals: true)))
            {
                PushExplanation(NExplanation.Recover, attacker);
                m_DamageQueue.RemoveAll(hit => Same(hit, heals: true));
            }
        }
        else if (m_DamageQueue.Count(hit => Same(hit, heals: false)) >= HitsForALine && skill.m_SkillType != NSkillType.Base)
        {
            PushExplanation(attacker.m_Ai.IsUltimateSkill(skill) ? NExplanation.OnHitUltimate : NExplanation.OnHitSkill, attacker);
            m_DamageQueue.RemoveAll(hit => Same(hit, heals: false));
        }
    }

    /// <summary>A line about a unit is dropped when the same line about its hero waits already, or too many wait.</summary>
    public void PushExplanation(NExplanation explanation, NPlayer? player)
    {
        var hero = player?.CardData;
        if (player is not null)
        {
            if (m_ExplQueueList.Count > MaxQueuedLines)
                return;
            if (m_ExplQueueList.Exists(line => line.m_Explanation == explanation && line.m_CardData == hero))
                return;
        }
        m_ExplQueueList.Add(new() { m_Explanation = explanation, m_CardData = hero });
    }

    protected override void OnFrame()
    {
        if (NGameManager.sm_GameManager is { } battle)
            WatchBattle(battle);
        StirCrowd();
        Speak();
    }

    private void WatchBattle(NGameManager battle)
    {
        var (before, now) = (m_GameState, battle.m_GameState);
        m_GameState = now;
        if (before == NGameState_BattleBegin && now is NGameState_GameOverWait or NGameState_GameClearWait)
        {
            m_ExplQueueList.Clear();
            PushExplanation(now == NGameState_GameOverWait ? NExplanation.Lose : NExplanation.Win, null);
        }
        // The stage's own intro, which this battle plays between the two, counts as part of the beginning.
        if (before is NGameState_GameBegin or NGameState_IntroStage && now == NGameState_IntroWave)
            PushExplanation(NExplanation.Intro, null);
        if (battle.IsUltimatePlaying())
            return;
        m_WinRateProcTime += Clock.RealDelta;
        if (m_WinRateProcTime < LeadCheckSeconds)
            return;
        m_WinRateProcTime = 0;
        var leads = TotalHp(NDeckManager.sm_Instance) > TotalHp(NEnemyManager.sm_Instance);
        if (m_WinRate == -1 && leads)
            PushExplanation(NExplanation.Turnaround, null);
        m_WinRate = leads ? 1 : -1;
    }

    /// <summary>The side's life, added in a plain loop: a sum of longs by a selector compiles on the main thread.</summary>
    private static long TotalHp(NCardManager? side)
    {
        long total = 0;
        if (side is null)
            return total;
        foreach (var record in side.m_PlayerList)
            total += record.m_Player.m_Ability.Hp;
        return total;
    }

    private void StirCrowd()
    {
        if (m_SpectatorList is not [_, ..] crowd)
            return;
        m_SpectatorTime += Clock.Delta;
        if (m_SpectatorWaitTime > 0)
            m_SpectatorWaitTime -= Clock.Delta;
        if (m_SpectatorWaitTime <= 0)
        {
            var look = Looks[(int)m_CurExplanation];
            (m_SpectatorSpan, m_SpectatorWaitTime) = (look.Span, look.Wait);
        }
        if (m_SpectatorTime < m_SpectatorSpan)
            return;
        m_SpectatorFrame = (m_SpectatorFrame + 1) % crowd.Length;
        m_SpectatorTime = 0;
        NUtil.ShowOnly(crowd, m_SpectatorFrame);
    }

    private void Speak()
    {
        if (m_ExplQueueList is not [var line, ..])
        {
            m_CurExplanation = NExplanation.None;
            return;
        }
        if (!line.m_IsExplanation)
            Begin(line);
        line.m_LifeTime -= Clock.RealDelta;
        if (line.m_LifeTime <= 0)
            m_ExplQueueList.Remove(line);
    }

    private void Begin(NExplanationQueue line)
    {
        (m_CurExplanation, line.m_IsExplanation) = (line.m_Explanation, true);
        var voice = Voice(line.m_Explanation);
        NAudioManager.sm_Instance?.Play(voice, Node, "announcer", NAudioManager.AudioKind.voice);
        line.m_LifeTime = voice?.Length ?? SilentLineSeconds;

        var text = NUtil.Localize($"EXPL_{line.m_Explanation}");
        if (text != "" && NGameManager.sm_GameManager is { } battle)
            battle.AddGameLog(line.m_CardData is { } hero ? $"[ffff00]{hero.GetCardNameNS()} [ffffff]{text}" : text);
        m_RefereePlayer?.m_Ai.AniState_Social(GetMecanim(line.m_Explanation));
    }

    /// <summary>The line's voice, loaded on first use and kept for the scene; one that fails is looked up again next time.</summary>
    private SoundClip? Voice(NExplanation explanation)
    {
        var index = (int)explanation;
        if (explanation == NExplanation.None || index >= m_ExpVoiceList.Length)
            return null;
        return m_ExpVoiceList[index] ??= AssetLoader.LoadAsset<SoundClip>(
            NUtil.LocalizeSoundFile(NConstants.VOICE_SOUND_ROOT, $"expl/EXPL_{explanation}.wav")
        );
    }
}
