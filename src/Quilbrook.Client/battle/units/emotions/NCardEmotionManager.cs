using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>Rolls the heroes' emotion triggers and plays the successes one at a time: a voice line, an icon and, in battle, a buff.</summary>
public sealed partial class NCardEmotionManager : Component
{
    /// <summary>How long a failed roll blocks the same emotion of the same unit.</summary>
    private const float CoolingSeconds = 5;

    public Template? m_EmotionIconPrefab;

    /// <summary>The share of its life at or below which a hero can feel fear.</summary>
    public float m_FearRatio = 0.1f;

    private readonly Queue<NCardEmotion> m_CardEmotionList = [];
    private readonly List<NCardEmotionCooling> m_CardEmotionCoolingList = [];
    private NCardEmotion? m_CurCardEmotion;

    /// <summary>Seconds left of the line being spoken.</summary>
    private float m_ProcTime;

    public static NCardEmotionManager? sm_Instance => Current<NCardEmotionManager>.Instance;

    /// <summary>Voices would get in the way of a tutorial, a cut scene or a duel's ceremony.</summary>
    private static bool IsHushed =>
        BattleStatus.IsTutorialPlaying
        || BattleStatus.IsCutScenePlaying
        || (
            BattleStatus.IsBetweenFights
            && BattleStatus.Mode is NGameMode.Challenge or NGameMode.PvPManual or NGameMode.PvPFriend or NGameMode.GuildWar
        );

    private static bool ShowsIcons =>
        NGameManager.sm_GameManager is not { } game
        || (game.m_GameState is >= NGameState.NGameState_WaveCutScene and <= NGameState.NGameState_SpawnTroop && BattleStatus.IsGuiShown);

    /// <summary>Rolls one trigger. A forced one counts as the worst roll, and so plays only an emotion that is certain.</summary>
    public void CheckFeelEmotion(NPlayer? nPlayer, NEmotion emotion, bool force, NPlayer? tarPlayer, bool withVoice)
    {
        if (nPlayer.Live is not { m_CardInstance: not null, m_LifeTime: <= 0 } unit)
            return;
        var roll = force ? 1 : Rng.Value;
        if (emotion == NEmotion.Fear && unit.m_Ability.LifeRatio > m_FearRatio)
            return;
        if (RowOf(unit)?.GetEmotion(emotion) is not { } entry || unit.GetTotalLevel() < entry.m_Level || IsCooling(unit, emotion))
            return;

        if (entry.m_Chance > 0 && roll <= entry.m_Chance)
            PushEmotion(unit, entry, withVoice);
        else
            m_CardEmotionCoolingList.Add(new NCardEmotionCooling(unit, emotion));
    }

    /// <summary>One roll for the unit toward each of the others, or a single one when there are none.</summary>
    public void FeelEmotion(NPlayer? nPlayer, NEmotion emotion, bool force, IReadOnlyList<NPlayer?>? targets, bool withVoice)
    {
        foreach (var target in targets is [_, ..] ? targets.Where(target => target != nPlayer) : [null])
            CheckFeelEmotion(nPlayer, emotion, force, target, withVoice);
    }

    /// <summary>One roll for each unit but the one that the feeling is about.</summary>
    public void FeelEmotion(IEnumerable<NPlayer?> players, NEmotion emotion, bool force, NPlayer? exceptPlayer, bool withVoice)
    {
        foreach (var unit in players.Where(unit => unit != exceptPlayer))
            CheckFeelEmotion(unit, emotion, force, exceptPlayer, withVoice);
    }

    /// <summary>Lets a hero that has just appeared greet its partners, at once.</summary>
    public void SetFeelEmotion(NPlayer? nPlayer, bool withVoice)
    {
        if (nPlayer.Live is not { } unit || NSession.sm_Session is not { } session)
            return;
        IEnumerable<NPlayer?>? nearby = session.m_SceneStage switch
        {
            NSceneStage.SceneStage_Hero => NHeroManager.sm_Instance?.m_PlayerList,
            NSceneStage.SceneStage_Game or NSceneStage.SceneStage_GameView => unit.Comrades?.GetPlayerList(unit),
            _ => null,
        };
        if (
            nearby?.Where(other => other.Live is { m_CardInstance: not null } && other!.CardSeq != unit.CardSeq).ToList()
            is [_, ..] partners
        )
            FeelEmotion(unit, NEmotion.PartnerIn, force: true, partners, withVoice);
        FlushEmotion();
    }

    public void PushEmotion(NPlayer nPlayer, NCardEmotionData.NCardEmotion cardEmotion, bool withVoice) =>
        m_CardEmotionList.Enqueue(new NCardEmotion(nPlayer, cardEmotion, withVoice));

    public bool IsPlayingVoice(NPlayer nPlayer, NEmotion emotion) =>
        m_CurCardEmotion is { m_WithVoice: true } playing && playing.m_Player == nPlayer && playing.m_CardEmotion.m_Emotion == emotion;

    /// <summary>Plays every queued emotion now. True when there was one.</summary>
    public bool FlushEmotion()
    {
        var any = m_CardEmotionList.Count > 0;
        while (m_CardEmotionList.TryDequeue(out var next))
            Play(next);
        return any;
    }

    protected override void OnFrame()
    {
        if (m_ProcTime <= 0)
            m_CurCardEmotion = null;
        m_ProcTime = Math.Max(m_ProcTime - NUtil.UnscaledDeltaTime, 0);
        if (m_ProcTime == 0 && m_CardEmotionList.TryDequeue(out var next))
        {
            Play(next);
            NHeroManager.sm_Instance?.SetEmotionSignal();
        }

        m_CardEmotionCoolingList.ForEach(cooling => cooling.m_ProcTime += NUtil.GameDeltaTime);
        if (
            m_CardEmotionCoolingList.FindIndex(cooling => cooling.m_Player.IsMissing || cooling.m_ProcTime >= CoolingSeconds)
            is >= 0
                and var over
        )
            m_CardEmotionCoolingList.RemoveAt(over);
    }

    private static NCardEmotionData? RowOf(NPlayer unit) =>
        unit.CardData is { } hero ? NDataManager.sm_Instance?.FindCardEmotionData(hero.m_CardGroup) : null;

    private bool IsCooling(NPlayer unit, NEmotion emotion) =>
        m_CardEmotionCoolingList.Exists(cooling => cooling.m_Player == unit && cooling.m_Emotion == emotion);

    private void Play(NCardEmotion queued)
    {
        if (queued.m_Player.Live is not { IsEnabled: true } unit)
            return;
        var (emotion, buff) = (queued.m_CardEmotion.m_Emotion, queued.m_CardEmotion.m_Buff);

        var speaks = queued.m_WithVoice && !IsHushed && !IsPlayingVoice(unit, emotion);
        var line = speaks ? unit.m_ModelObjList.FirstOrDefault()?.Get<NModelEmotion>()?.GetEmotionVoiceClip(emotion) : null;
        if (line != null)
            NAudioManager.sm_Instance?.Play(line, unit.Node.Position, unit.Node.Name, NAudioManager.AudioKind.voice);
        (m_ProcTime, m_CurCardEmotion) = (line?.Length ?? 0, queued);

        if (m_EmotionIconPrefab != null && ShowsIcons)
            NManagerBase.sm_BaseInstance?.CreateGui(m_EmotionIconPrefab)?.Get<NCardEmotionIconGui>()?.Show(unit, emotion);
        if (BattleStatus.Exists)
            unit.m_Ability.AddBuffInstance(unit, null, buff);
    }

    private sealed record NCardEmotion(NPlayer m_Player, NCardEmotionData.NCardEmotion m_CardEmotion, bool m_WithVoice);

    private sealed record NCardEmotionCooling(NPlayer m_Player, NEmotion m_Emotion)
    {
        public float m_ProcTime;
    }
}
