/*
 * Maps each stage to the key its scene is loaded by. Of answers for stages with one fixed scene,
 * Lobby builds the key for a lobby from its level, and IsAbsent tells which stages must not be
 * entered at all. A caller therefore has to handle null from Of, which is what a stage without an
 * entry in the switch gets. The keys cannot be derived from the stage names:
 * SceneStage_PromoteDetail leads to sceneEvolutionDetail and SceneStage_Aventure to
 * sceneAdventure. Their spelling and case are part of the key, as in sceneItemCombinePresnet, so a
 * key changes only together with the asset it names.
 */
using Quilbrook.Net;
using static Quilbrook.Net.NSceneStage;

namespace Quilbrook.App;

/// <summary>The scene of each stage. Keys under "Resources/" are built in; the others lie in bundles.</summary>
public static class SceneKeys
{
    /// <summary>
    /// Stages that the scene table numbers, and a manager may name as a target, but that no screen of this game leads to:
    /// they have no scene.
    /// </summary>
    public static readonly IReadOnlySet<NSceneStage> Absent = new HashSet<NSceneStage>
    {
        SceneStage_RandLevel,
        SceneStage_RandLevelPresent,
        SceneStage_StructCastle,
        SceneStage_GuildSendTroop,
        SceneStage_GuildBuildPresent,
        SceneStage_SelectServer,
    };

    /// <summary>
    /// Ask this separately from Of, because a key from Of does not prove that a stage can be
    /// entered. The six stages in Absent have entries in the switch as well: for
    /// SceneStage_StructCastle this answers true while Of still returns
    /// "Resources/Scenes/sceneStructCastle". The reverse holds too: a null from Of does not make a
    /// stage absent, since the lobby and the battle get null only because their scenes vary. A
    /// stage that gains a real scene has to leave Absent, or it goes on being reported here.
    /// </summary>
    public static bool IsAbsent(NSceneStage stage) => Absent.Contains(stage);

    /// <summary>Null for the lobby, the battle and cut scenes, whose scenes vary, and for stages that have no scene.</summary>
    public static string? Of(NSceneStage stage) =>
        stage switch
        {
            SceneStage_Logo => "Resources/Scenes/sceneLogo",
            SceneStage_Patch => "Resources/Scenes/scenePatch",
            SceneStage_Title => "bundle/scene/intitle/sceneTitle",
            SceneStage_LobbyLoading => "Resources/Scenes/sceneLobbyLoading",
            SceneStage_Hero => "bundle/scene/inlobby/sceneHero",
            SceneStage_Detail => "bundle/scene/inlobby/sceneDetail",
            SceneStage_HeroItem => "bundle/scene/inlobby/sceneHeroItem",
            SceneStage_Promote => "bundle/scene/inlobby/sceneHeroPromotion",
            SceneStage_PromotePresent => "bundle/scene/inlobby/scenePromotePresent",
            SceneStage_Enhance => "bundle/scene/inlobby/sceneEnhance",
            SceneStage_EnhancePresent => "bundle/scene/inlobby/sceneEnhancePresent",
            SceneStage_RandLevel => "bundle/scene/inlobby/sceneRandLevel",
            SceneStage_RandLevelPresent => "bundle/scene/inlobby/sceneRandLevelPresent",
            SceneStage_SkillEnhance => "bundle/scene/inlobby/sceneSkillEnhance",
            SceneStage_Compose => "bundle/scene/inlobby/sceneHeroCompose",
            SceneStage_SpecialCompose => "bundle/scene/inlobby/sceneHeroSpecialCompose",
            SceneStage_ComposeDirection => "bundle/scene/inlobby/sceneHeroComposeDirection",
            SceneStage_SealPresent => "bundle/scene/inlobby/sceneHeroSealPresent",
            SceneStage_StructCastle => "Resources/Scenes/sceneStructCastle",
            SceneStage_Item => "bundle/scene/inlobby/sceneItem",
            SceneStage_ItemMake => "bundle/scene/inlobby/sceneItemMake",
            SceneStage_ItemTrade => "bundle/scene/inlobby/sceneItemTrade",
            SceneStage_ItemCombine => "bundle/scene/inlobby/sceneItemCombine",
            SceneStage_ItemCombinePresent => "bundle/scene/inlobby/sceneItemCombinePresnet",
            SceneStage_ItemEnhance => "bundle/scene/inlobby/sceneItemEnhance",
            SceneStage_ItemEnhancePresent => "bundle/scene/inlobby/sceneItemEnhancePresnet",
            SceneStage_Rune => "bundle/scene/inlobby/sceneRune",
            SceneStage_Guild => "bundle/scene/guild/sceneGuild_001",
            SceneStage_GuildSendTroop => "bundle/scene/guild/sceneGuildSendTroop",
            SceneStage_GuildBuildPresent => "bundle/scene/guild/sceneGuildBuildPresent",
            SceneStage_GuildDeck => "bundle/scene/guild/sceneGuildDeck",
            SceneStage_Friend => "bundle/scene/inlobby/sceneFriend",
            SceneStage_Books => "bundle/scene/inlobby/sceneBook",
            SceneStage_BooksDetail => "bundle/scene/inlobby/sceneBookDetail",
            SceneStage_PromoteDetail => "bundle/scene/inlobby/sceneEvolutionDetail",
            SceneStage_Shop => "bundle/scene/inlobby/sceneShop",
            SceneStage_SummonShop => "bundle/scene/inlobby/sceneSummonShop",
            SceneStage_Aventure => "bundle/scene/inlobby/sceneAdventure",
            SceneStage_GameLoading => "Resources/Scenes/sceneLoading",
            SceneStage_GameResult => "Resources/Scenes/sceneGameResult",
            SceneStage_Invade => "bundle/scene/invade/sceneInvade",
            SceneStage_Multi => "bundle/scene/inlobby/sceneMulti",
            SceneStage_Lottery => "bundle/scene/inlobby/sceneLottery",
            SceneStage_LotterySelect => "bundle/scene/inlobby/sceneLotterySelect",
            SceneStage_ItemLottery => "bundle/scene/inlobby/sceneLotteryItem",
            SceneStage_LotteryCard_10 => "bundle/scene/inlobby/sceneLotteryCard_10",
            SceneStage_LotteryItem_10 => "bundle/scene/inlobby/sceneLotteryItem_10",
            SceneStage_CutSceneLoading => "Resources/Scenes/sceneCutSceneLoading",
            SceneStage_InfiniteSelect => "bundle/scene/inlobby/sceneInfiniteSelect",
            SceneStage_Survival => "bundle/scene/survival/sceneSurvivalSelect",
            SceneStage_SurvivalDeck => "bundle/scene/survival/sceneSurvivalDeck",
            SceneStage_Challenge => "bundle/scene/pvp/sceneChallenge",
            SceneStage_ChallengeDeck => "bundle/scene/pvp/sceneChallengeDeck",
            SceneStage_Story => "bundle/scene/story/sceneStory",
            SceneStage_Quest => "bundle/scene/quest/sceneQuest",
            SceneStage_DevilCrystal => "bundle/scene/inlobby/sceneDevilCrystal",
            SceneStage_DevilCrystalPresent => "bundle/scene/inlobby/sceneDevilCrystalPresent",
            SceneStage_DevilCrystalEnhance => "bundle/scene/inlobby/sceneDevilCrystalEnhance",
            SceneStage_GameView => "bundle/scene/inlobby/sceneGameView",
            SceneStage_GameViewLoading => "Resources/Scenes/sceneGameViewLoading",
            SceneStage_SelectServer => "Resources/Scenes/sceneSelectServer",
            SceneStage_Dual => "bundle/scene/dual/sceneDual",
            SceneStage_DualPick => "bundle/scene/dual/sceneDualPick",
            SceneStage_Raid => "bundle/scene/raid/sceneRaid",
            SceneStage_RaidDeck => "bundle/scene/raid/sceneRaidDeck",
            SceneStage_RegistLoading => "Resources/Scenes/sceneRegistLoading",
            SceneStage_Regist => "bundle/scene/intitle/sceneRegist",
            SceneStage_Transcend => "bundle/scene/inlobby/sceneHeroTranscend",
            SceneStage_TranscendPresent => "bundle/scene/inlobby/sceneTranscendPresent",
            SceneStage_Daily => "bundle/scene/inlobby/sceneDailyDungeon",
            SceneStage_Temple => "bundle/scene/inlobby/sceneTemple",
            SceneStage_VisitHero => "bundle/scene/inlobby/sceneVisitHero",
            SceneStage_ItemBook => "bundle/scene/inlobby/sceneItemBook",
            SceneStage_RoadTrial => "bundle/scene/roadTrial/sceneRoadTrial",
            SceneStage_RoadTrialDeck => "bundle/scene/roadTrial/sceneRoadTrialDeck",
            SceneStage_ShopPackage => "bundle/scene/inlobby/sceneShopPackage",
            SceneStage_SpecialBooks => "bundle/scene/inlobby/sceneSpecialBook",
            SceneStage_Costume => "bundle/scene/inlobby/sceneCostume",
            SceneStage_CostumeSet => "bundle/scene/inlobby/sceneCostumeSet",
            SceneStage_CoinDozer => "Resources/scene/sceneCoindozer",
            SceneStage_ShowcaseLoading => "Resources/Scenes/sceneShowcaseLoading",
            SceneStage_Showcase => "bundle/scene/inlobby/sceneShowcase",
            SceneStage_InfinityDeck => "bundle/scene/infinity/sceneInfinityDeck",
            SceneStage_Successor => "bundle/scene/inlobby/sceneSuccessor",
            SceneStage_HeroDetail => "bundle/scene/inlobby/sceneHeroDetail",
            SceneStage_Arena => "bundle/scene/arena/sceneArena",
            SceneStage_ArenaDeck => "bundle/scene/arena/sceneArenaDeck",
            SceneStage_HeroPotential => "bundle/scene/inlobby/sceneHeroPotential",
            SceneStage_HeroLevelUp => "bundle/scene/inlobby/sceneLevelUp",
            SceneStage_Eldorado => "bundle/scene/inlobby/sceneEldorado",
            SceneStage_StoryDeck => "bundle/scene/story/sceneStoryDeck",
            SceneStage_AngelAltar => "bundle/scene/inlobby/sceneAngelAltar",
            SceneStage_Babel => "bundle/scene/babel/sceneBabelSelect",
            SceneStage_BabelDeck => "bundle/scene/babel/sceneBabelDeck",
            SceneStage_CostumeSeries => "bundle/scene/inlobby/sceneCostumeSeries",
            SceneStage_PatchGamePlay => "Resources/Scenes/scenePatchGame",
            SceneStage_ItemSetUnLock => "bundle/scene/inlobby/sceneItemSetUnLock",
            SceneStage_ChallengeManual => "bundle/scene/pvp/sceneChallengeManual",
            SceneStage_ChallengeManualDeck => "bundle/scene/pvp/sceneChallengeManualDeck",
            _ => null,
        };

    /// <summary>
    /// Supplies what Of leaves null for the lobby, whose scene depends on a level. The number goes
    /// into the key as it is, without padding or a range check: Lobby(3) gives
    /// "bundle/scene/inlobby/sceneLobbyLv3", and Lobby(0) would give a key ending in Lv0 just as
    /// readily. The caller must pass a level for which a lobby scene exists, as a wrong one shows
    /// only when the key is loaded. The loading stage before the lobby is a different matter:
    /// SceneStage_LobbyLoading has a fixed key in Of.
    /// </summary>
    public static string Lobby(int level) => $"bundle/scene/inlobby/sceneLobbyLv{level}";
}
