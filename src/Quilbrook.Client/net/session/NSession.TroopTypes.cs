using Quilbrook.App;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Net;

// Which kind of deck a screen works with.
public partial class NSession
{
    public TroopType GetStageTroopType()
    {
        if (HeroScreenTroopType() is { } screen)
            return screen;
        if (FoughtTroopType() is { } fought)
            return fought;
        return m_SceneStage switch
        {
            SceneStage_LobbyVisit or SceneStage_Friend => Troop_Pvp,
            SceneStage_InfiniteSelect => TowerTroopType,
            SceneStage_Promote or SceneStage_Enhance or SceneStage_Compose or SceneStage_SpecialCompose => None,
            SceneStage_Transcend or SceneStage_VisitHero or SceneStage_HeroPotential or SceneStage_HeroLevelUp => None,
            var stage => ModeTroopType(stage),
        };
    }

    /// <summary>The deck type of the stage so many places below the top of the history.</summary>
    public TroopType GetPreStageTroopType(int depth) =>
        GetSceneStage(depth) switch
        {
            SceneStage_GameView => None,
            SceneStage_InfinityDeck => TowerTroopType,
            SceneStage_GuildDeck => Troop_GuildWar,
            SceneStage_SurvivalDeck => Troop_DeathTemple,
            SceneStage_ChallengeDeck => Troop_Pvp,
            SceneStage_RaidDeck => Troop_Raid,
            SceneStage_RoadTrialDeck => Troop_RoadTrial,
            SceneStage_ArenaDeck => Troop_Arena,
            SceneStage_StoryDeck => Troop_Story,
            SceneStage_BabelDeck => Troop_Babel,
            SceneStage_ChallengeManualDeck => Troop_PvpManual,
            var stage => ModeTroopType(stage),
        };

    private static TroopType ModeTroopType(NSceneStage stage) =>
        stage switch
        {
            SceneStage_Guild => Troop_GuildWar,
            SceneStage_Invade => Troop_Invade,
            SceneStage_Survival => Troop_DeathTemple,
            SceneStage_Challenge => Troop_Pvp,
            SceneStage_Story => Troop_Story,
            SceneStage_Raid => Troop_Raid,
            SceneStage_RoadTrial => Troop_RoadTrial,
            SceneStage_Arena => Troop_Arena,
            SceneStage_Babel => Troop_Babel,
            SceneStage_ChallengeManual => Troop_PvpManual,
            _ => Troop_Base,
        };

    /// <summary>The deck type of the hero screen on show, null while there is none.</summary>
    private static partial TroopType? HeroScreenTroopType();

    /// <summary>The deck type of the battle being fought, null outside one.</summary>
    private partial TroopType? FoughtTroopType();
}
