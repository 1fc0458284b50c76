/*
 * Gives reply handlers one object through which to reach the client's stores and screens. Stores
 * pass through ReplyTargets.Required, while screens come from their sm_Instance and may be null,
 * so callers need a null check. Properties written as expressions look their target up at every
 * read, so the answer may change as screens open and close. Register puts one instance behind four
 * interfaces, and the Mark methods write to static fields of the managers.
 */
using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>The heroes' replies' targets as the client has them: its stores, and its screens while they are open.</summary>
internal sealed partial class LiveHeroTargets : LiveHeroSharedTargets, IHeroTargets, IHeroListTargets, IMercenaryTargets, ITroopTargets
{
    public NMercenaryInven Mercenaries => ReplyTargets.Required(NMercenaryInven.sm_Instance);

    public partial IHeroAchievements Achievements { get; }

    /// <summary>
    /// The collection's store, which must exist; Collection below is its dialog and may be null.
    /// </summary>
    public NCollectionInven Collections => ReplyTargets.Required(NCollectionInven.sm_Instance);

    public partial IGuildSentHeroes Guilds { get; }

    public IHeroScreen? HeroScreen => NSceneHeroRootGui.sm_Instance;

    public IHeroSceneView? HeroScene => NRtHeroManager.sm_Instance;

    public IHeroDetailScene? DetailScene => NDetailManager.sm_Instance;

    public IHeroDetailRoot? DetailRoot => NSceneDetailRootGui.sm_Instance;

    public IHeroDetailInfo? DetailInfo => NHeroDetailInfoGui.sm_Instance;

    public IHeroDeckInfo? DeckInfo => NHeroDeckInfoGui.sm_Instance;

    public IHeroOverlap? Overlap => NPanelHeroOverlapDlg.sm_Instance;

    public IBookDetail? BookDetail => NSceneBooksDetailRootGui.sm_Instance;

    public ISpecialComposeInven? SpecialComposeList => NHeroSpecialComposeInvenGui.sm_Instance;

    public ISpecialComposeMaterials? SpecialComposeMaterials => NSpecialComposeUseMaterialGui.sm_Instance;

    public partial IItemInvenScreen? Materials { get; }

    public partial IGuildSendDeck? GuildSendDeck { get; }

    public partial IGuildTrainingScreen? GuildTraining { get; }

    public IMercenaryScreen? Screen => NMercenaryDlg.sm_Instance;

    public partial IItemInvenScreen? Bag { get; }

    public IHeroBooks? Books => NGameBooksRootGui.sm_Instance;

    public IHeroBooksCollect? BooksCollect => NGameBooksRootGuiVer2.sm_Instance;

    public ICollectionScreen? Collection => NCollectionDlg.sm_Instance;

    public partial ICostumeScreen? HeroCostumes { get; }

    public partial ICostumeScreen? CostumeSeries { get; }

    public partial ICostumeScreen? CostumeSets { get; }

    public partial ICostumeScene? CostumeScene { get; }

    public ISkillEnhanceScreen? SkillEnhance => NSceneSkillEnhanceRootGui.sm_Instance;

    public IHeroDetailMenu? DetailMenu => NHeroDetailMenuGui.sm_Instance;

    public IHeroSellPanel? Sale => NHeroSellInfoGui.sm_Instance;

    public IHeroDecompositionPanel? Decomposition => NHeroDecompositionGui.sm_Instance;

    public IHeroComposeScene? Compose => NHeroComposeManager.sm_Instance;

    public IHeroComposeDirection? ComposeDirection => NHeroComposeDirectionManager.sm_Instance;

    public IHeroSpecialComposeScene? SpecialCompose => NHeroSpecialComposeManager.sm_Instance;

    public IAngelAltarScreen? Altar => NSceneAngelAltarRootGui.sm_Instance;

    public IAngelAltarScene? AltarScene => NAngelAltarManager.sm_Instance;

    public IPromoteScene? Promotion => NPromoteManager.sm_Instance;

    public ITranscendScene? Transcendence => NTranscendManager.sm_Instance;

    public IGrowthPresentation? Enhancing => NEnhanceManager.sm_Instance;

    public IMaterialScreen? EnhanceMaterials => NSceneEnhanceRootGui.sm_Instance;

    public IGrowthPresentation? LevelingUp => NCardLevelUpManager.sm_Instance;

    public ISuccessorPresentation? Succession => NSuccessorManager.sm_Instance;

    public IMaterialScreen? SuccessorMaterials => NSceneSuccessorRootGui.sm_Instance;

    public IPotentialPresentation? Potential => NCardPotentialManager.sm_Instance;

    public IHostilityScreen? Hostility => NPanelHostileHeroGui.sm_Instance;

    /// <summary>
    /// The hero scene's manager under another interface: HeroScene and this read the same instance,
    /// as DetailScene and LuckyLevelDetail do.
    /// </summary>
    public ILuckyLevelPresenter? LuckyLevelScene => NRtHeroManager.sm_Instance;

    public ILuckyLevelPresenter? LuckyLevelDetail => NDetailManager.sm_Instance;

    public IDeckStage? DeckStage => NHeroManager.sm_Instance;

    public IHeroCampPanel? Formations => NPanelHeroCamp.sm_Instance;

    public partial IItemViewPanel? ItemView { get; }

    public partial IGameReadyPanel? GameReady { get; }

    public partial IInvadeScreen? Invade { get; }

    public partial IStageStartDialog? AdventureStart { get; }

    public partial ITroopChoice? DailyStart { get; }

    public partial ITroopChoice? TowerStart { get; }

    public partial ITroopChoice? GuildWarAttack { get; }

    public partial IChallengeStartDialog? ChallengeStart { get; }

    public partial ITroopInfoPanel? ChallengeInfo { get; }

    public partial ITroopInfoPanel? SurvivalInfo { get; }

    public partial ITroopInfoPanel? RoadTrialInfo { get; }

    public partial IRaidScreen? Raid { get; }

    public partial IBabelScreen? Babel { get; }

    /// <summary>
    /// The list is copied into a new collection, so the dialog does not share the caller's list. If
    /// no dialog opens, nothing is shown.
    /// </summary>
    public void ShowEnhanceResult(List<NCardInstance> materials) =>
        Dialogs.Open<NEnhanceResultDlg>("bundle/gui/heroenhance/NEnhanceResultDlgPreFab")?.UpdateGui([.. materials]);

    /// <summary>
    /// The points go into static fields, so they can be set while no enhancement manager exists. A
    /// rise from 120 to 150 leaves 120 as last and 150 as next, replacing the earlier pair.
    /// </summary>
    public void MarkEnhance(uint before, uint after) =>
        (NEnhanceManager.sm_LastSelectEnhancePoint, NEnhanceManager.sm_NextSelectEnhancePoint) = (before, after);

    public void MarkLevelUp(int before, int after) =>
        (NCardLevelUpManager.sm_LastSelectExpPoint, NCardLevelUpManager.sm_NextSelectExpPoint) = (before, after);

    /// <summary>
    /// Unlike its neighbours this stores two starting values, points and level, and no end value,
    /// so whoever shows the change must get the new figures elsewhere.
    /// </summary>
    public void MarkSuccession(int pointBefore, int levelBefore) =>
        (NSuccessorManager.sm_LastSuccessorPoint, NSuccessorManager.sm_LastSuccessorLevel) = (pointBefore, levelBefore);

    public void MarkPotential(int before, int after) =>
        (NCardPotentialManager.sm_LastSelectPotentialPoint, NCardPotentialManager.sm_NextSelectPotentialPoint) = (before, after);

    public void NoticeText(string text) => NNotice.OpenNotice(text);

    public partial void ShowSale(long goldBefore, long gold, List<NCardInstance?> sold);

    /// <summary>
    /// The button runs an empty action, so confirming does nothing further here; the gold is added
    /// after opening, and only if a dialog was returned.
    /// </summary>
    public void ShowProfits(string content, uint gold) =>
        NOkPriceDlg
            .Open(NUtil.Localize("Mercenary_Calcul_Complete"), NUtil.Localize("Label_Button_OK"), content, () => { })
            ?.AddPrice(WealthType.Gold, (int)gold);

    /// <summary>
    /// The runtime calls this when the module is initialized, before other code in it can use the
    /// targets, so no start-up code needs to. It must stay static, void and without parameters for
    /// the attribute to be accepted.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        // Targets are looked up by interface type, so the one object is registered under each. An
        // interface added to the class needs its own SetLive line as well before its lookup can
        // find this object.
        var live = new LiveHeroTargets();
        ReplyTargets.SetLive<IHeroTargets>(live);
        ReplyTargets.SetLive<IHeroListTargets>(live);
        ReplyTargets.SetLive<IMercenaryTargets>(live);
        ReplyTargets.SetLive<ITroopTargets>(live);
    }
}
