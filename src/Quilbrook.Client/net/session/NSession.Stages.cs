using Quilbrook.App;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Net;

// The current screen, the next one, and the history through which back buttons find their way.
public partial class NSession
{
    public delegate void OnChangeSceneStage();

    public static readonly NSceneStage[] DeckStages =
    [
        SceneStage_Hero,
        SceneStage_InfinityDeck,
        SceneStage_ChallengeDeck,
        SceneStage_ChallengeManualDeck,
        SceneStage_RaidDeck,
        SceneStage_StoryDeck,
        SceneStage_RoadTrialDeck,
        SceneStage_GuildDeck,
        SceneStage_SurvivalDeck,
        SceneStage_ArenaDeck,
        SceneStage_BabelDeck,
    ];

    public OnChangeSceneStage? NotifyChangeSceneStage;
    public List<NSceneStage> m_SceneStageStack = [];
    public NSceneStage m_SceneStage;
    public NSceneStage m_ToSceneStage;

    /// <summary>The stage to reach after the loading stage in <see cref="m_ToSceneStage"/>.</summary>
    public NSceneStage m_ToSubSceneStage;
    public string? m_LastSceneName;

    public NSceneStage CurrentStage
    {
        get => m_SceneStage;
        set
        {
            m_SceneStage = value;
            NotifyChangeSceneStage?.Invoke();
        }
    }

    public NSceneStage ToSceneStage
    {
        get => m_ToSceneStage;
        set => m_ToSceneStage = value;
    }

    public NSceneStage ToSubSceneStage
    {
        get => m_ToSubSceneStage;
        set => m_ToSubSceneStage = value;
    }

    public NSceneStage LastSceneStage => GetSceneStage(1);

    public bool IsDeckStage => DeckStages.Contains(m_SceneStage);

    public bool IsLoadingScene() =>
        m_SceneStage
            is SceneStage_LobbyLoading
                or SceneStage_AventureLoading
                or SceneStage_GameLoading
                or SceneStage_CutSceneLoading
                or SceneStage_GameViewLoading
                or SceneStage_RegistLoading;

    /// <summary>
    /// Puts a stage on top; one that is already in the history cuts the history back to it. The history is searched from the
    /// top in a plain loop, where the list's search compiled its vectorised search over the stages on the main thread in the
    /// frame that first left the lobby for a stage that it had shown before.
    /// </summary>
    public void PushSceneStage(NSceneStage sceneStage)
    {
        for (var earlier = m_SceneStageStack.Count - 1; earlier >= 0; earlier--)
            if (m_SceneStageStack[earlier] == sceneStage)
            {
                m_SceneStageStack.RemoveRange(earlier, m_SceneStageStack.Count - earlier);
                break;
            }
        m_SceneStageStack.Add(sceneStage);
    }

    /// <summary>Gives the stage to return to. It leaves the history with the top one, until its screen pushes it again.</summary>
    public NSceneStage PopSceneStage()
    {
        var previous = LastSceneStage;
        var leaving = Math.Min(2, m_SceneStageStack.Count);
        m_SceneStageStack.RemoveRange(m_SceneStageStack.Count - leaving, leaving);
        return previous;
    }

    /// <summary>The entry so many places below the top, or the nearest one.</summary>
    public NSceneStage GetSceneStage(int depth) =>
        m_SceneStageStack.Count == 0 ? SceneStage_None : m_SceneStageStack[^Maths.Clamp(depth + 1, 1, m_SceneStageStack.Count)];

    public void RemoveSceneStage(NSceneStage remove) => m_SceneStageStack.Remove(remove);

    public void ClearSceneStage() => m_SceneStageStack.Clear();

    public bool ExistSceneStage(NSceneStage sceneStage) => m_SceneStageStack.Contains(sceneStage);
}
