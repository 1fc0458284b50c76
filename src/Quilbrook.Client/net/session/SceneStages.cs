using Quilbrook.App;

namespace Quilbrook.Net;

/// <summary>Kinds of screen that several features treat alike.</summary>
public static class SceneStages
{
    /// <summary>The screens on which a mode's troop is put together, where a hero is chosen and its items are put on it.</summary>
    public static bool IsModeDeck(NSceneStage stage) =>
        stage
            is NSceneStage.SceneStage_GuildDeck
                or NSceneStage.SceneStage_SurvivalDeck
                or NSceneStage.SceneStage_ChallengeDeck
                or NSceneStage.SceneStage_RaidDeck
                or NSceneStage.SceneStage_RoadTrialDeck
                or NSceneStage.SceneStage_InfinityDeck
                or NSceneStage.SceneStage_ArenaDeck
                or NSceneStage.SceneStage_StoryDeck
                or NSceneStage.SceneStage_BabelDeck
                or NSceneStage.SceneStage_ChallengeManualDeck;
}
