/*
 * Stands in for the game's open screens so that tests can check which ones a server reply touches,
 * and in what order. Stores such as User and Heroes are the live singletons, so replies really
 * change them, while screen calls only add a line of text to the inherited Seen list. A screen
 * property hands out this object itself, a small named recorder that shares Seen, or whatever the
 * inherited Screen method gives for a name. Tests compare those lines literally, so changing a
 * text here changes what they must expect.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Heroes;

/// <summary>
/// The live stores, and hero screens that write down what they are asked to change, open unless told otherwise. The items'
/// recorder builds on it, for the hero screens that show what a hero wears.
/// </summary>
internal class RecordedHeroScreens
    : RecordedScreens,
        IHeroTargets,
        IHeroListTargets,
        IMercenaryTargets,
        ITroopTargets,
        IHeroScreen,
        ISpecialComposeMaterials,
        IMercenaryScreen,
        IHeroDeckInven,
        IItemInvenScreen,
        ISkillEnhanceScreen,
        IHeroSellPanel,
        IHeroDecompositionPanel,
        IAngelAltarScene,
        IPotentialPresentation
{
    /// <summary>
    /// The stores are looked up at every access, so a singleton replaced during a test is picked up
    /// without rebuilding this object.
    /// </summary>
    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NItemInven Items => ReplyTargets.Required(NItemInven.sm_Instance);

    public NMercenaryInven Mercenaries => ReplyTargets.Required(NMercenaryInven.sm_Instance);

    public ITopMenu? TopMenu => Screen<ITopMenu>("top menu");

    /// <summary>
    /// Returning this object sends the caller to the explicit IHeroDeckInven methods below, whose
    /// lines start with "hero list:".
    /// </summary>
    public IHeroDeckInven? HeroList => IfOpen(this);

    /// <summary>
    /// This property shares its name with the inherited generic method. Calls such as
    /// Screen&lt;ITopMenu&gt;("top menu") still reach the method, because C# ignores a member that
    /// can't be invoked when it resolves a call.
    /// </summary>
    public IMercenaryScreen? Screen => IfOpen(this);

    public IHeroAchievements Achievements => ReplyTargets.Required(NAchieveInven.sm_Instance);

    public NCostumeInven Costumes => ReplyTargets.Required(NCostumeInven.sm_Instance);

    public NCollectionInven Collections => ReplyTargets.Required(NCollectionInven.sm_Instance);

    /// <summary>
    /// Materials returns this object as well, so both write the same "bag:" lines and the record
    /// can't tell which of the two was used.
    /// </summary>
    public IItemInvenScreen? Bag => IfOpen(this);

    public IHeroBooks? Books => Screen<IHeroBooks>("books");

    public IHeroBooksCollect? BooksCollect => Screen<IHeroBooksCollect>("books");

    public ICollectionScreen? Collection => Screen<ICollectionScreen>("collection");

    /// <summary>
    /// Three costume screens share one interface, so each gets its own recorder, told apart by
    /// name. A new one per access does no harm, as the lines live in the shared Seen list.
    /// </summary>
    public ICostumeScreen? HeroCostumes => IfOpen<ICostumeScreen>(new Costume(Seen, "hero"));

    public ICostumeScreen? CostumeSeries => IfOpen<ICostumeScreen>(new Costume(Seen, "series"));

    public ICostumeScreen? CostumeSets => IfOpen<ICostumeScreen>(new Costume(Seen, "sets"));

    public ICostumeScene? CostumeScene => Screen<ICostumeScene>("costume scene");

    public ISkillEnhanceScreen? SkillEnhance => IfOpen(this);

    public IHeroDetailMenu? DetailMenu => Screen<IHeroDetailMenu>("detail menu");

    public IHeroSellPanel? Sale => IfOpen(this);

    public IHeroDecompositionPanel? Decomposition => IfOpen(this);

    public IHeroComposeScene? Compose => Screen<IHeroComposeScene>("compose");

    public IHeroComposeDirection? ComposeDirection => Screen<IHeroComposeDirection>("compose");

    public IHeroSpecialComposeScene? SpecialCompose => Screen<IHeroSpecialComposeScene>("special compose");

    public IAngelAltarScreen? Altar => Screen<IAngelAltarScreen>("altar");

    public IAngelAltarScene? AltarScene => IfOpen(this);

    public IPromoteScene? Promotion => Screen<IPromoteScene>("promotion");

    public ITranscendScene? Transcendence => Screen<ITranscendScene>("transcendence");

    /// <summary>
    /// Enhancing and LevelingUp need separate recorders because this class's own
    /// IGrowthPresentation methods already write under "potential:".
    /// </summary>
    public IGrowthPresentation? Enhancing => IfOpen<IGrowthPresentation>(new Presentation(Seen, "enhance"));

    public IMaterialScreen? EnhanceMaterials => Screen<IMaterialScreen>("materials");

    public IGrowthPresentation? LevelingUp => IfOpen<IGrowthPresentation>(new Presentation(Seen, "level-up"));

    public ISuccessorPresentation? Succession => Screen<ISuccessorPresentation>("successor");

    public IMaterialScreen? SuccessorMaterials => Screen<IMaterialScreen>("materials");

    /// <summary>
    /// This object answers here, so keeping materials and starting the presentation are written as
    /// "potential:" lines.
    /// </summary>
    public IPotentialPresentation? Potential => IfOpen(this);

    public IHostilityScreen? Hostility => Screen<IHostilityScreen>("hostility");

    /// <summary>
    /// The hero scene and the detail scene can both present a lucky level; the name in the line
    /// shows which one was asked.
    /// </summary>
    public ILuckyLevelPresenter? LuckyLevelScene => IfOpen<ILuckyLevelPresenter>(new LuckyLevel(Seen, "hero scene"));

    public ILuckyLevelPresenter? LuckyLevelDetail => IfOpen<ILuckyLevelPresenter>(new LuckyLevel(Seen, "detail scene"));

    /// <summary>
    /// The number of materials is written, not which heroes they were.
    /// </summary>
    public void ShowEnhanceResult(List<NCardInstance> materials) => Seen.Add($"enhance result {materials.Count}");

    public void MarkEnhance(uint before, uint after) => Seen.Add($"enhance marked {before} to {after}");

    public void MarkLevelUp(int before, int after) => Seen.Add($"level-up marked {before} to {after}");

    /// <summary>
    /// Points come first and the level second, so MarkSuccession(300, 12) writes "succession marked
    /// from 300 at 12".
    /// </summary>
    public void MarkSuccession(int pointBefore, int levelBefore) => Seen.Add($"succession marked from {pointBefore} at {levelBefore}");

    public void MarkPotential(int before, int after) => Seen.Add($"potential marked {before} to {after}");

    public IGuildSentHeroes Guilds => ReplyTargets.Required(NGuildInven.sm_Instance);

    /// <summary>
    /// Calls through this property land in the explicit IHeroScreen methods and write lines that
    /// start with "heroes:".
    /// </summary>
    public IHeroScreen? HeroScreen => IfOpen(this);

    public IHeroSceneView? HeroScene => Screen<IHeroSceneView>("hero scene");

    public IHeroDetailScene? DetailScene => Screen<IHeroDetailScene>("detail scene");

    public IHeroDetailRoot? DetailRoot => Screen<IHeroDetailRoot>("detail");

    public IHeroDetailInfo? DetailInfo => Screen<IHeroDetailInfo>("detail");

    public IHeroDeckInfo? DeckInfo => Screen<IHeroDeckInfo>("deck");

    public IHeroOverlap? Overlap => Screen<IHeroOverlap>("copies");

    public IBookDetail? BookDetail => Screen<IBookDetail>("book page");

    public ISpecialComposeInven? SpecialComposeList => Screen<ISpecialComposeInven>("special compose list");

    public ISpecialComposeMaterials? SpecialComposeMaterials => IfOpen(this);

    public IItemInvenScreen? Materials => IfOpen(this);

    public IGuildSendDeck? GuildSendDeck => Screen<IGuildSendDeck>("guild send deck");

    public IGuildTrainingScreen? GuildTraining => Screen<IGuildTrainingScreen>("guild training");

    public IDeckStage? DeckStage => Screen<IDeckStage>("stage");

    public IHeroCampPanel? Formations => Screen<IHeroCampPanel>("formations");

    /// <summary>
    /// One recorder class serves the troop panels and dialogs, and the name passed here is all that
    /// separates their lines.
    /// </summary>
    public IItemViewPanel? ItemView => IfOpen<IItemViewPanel>(new TroopPanel(Seen, "item view"));

    public IGameReadyPanel? GameReady => IfOpen<IGameReadyPanel>(new TroopPanel(Seen, "game ready"));

    public IInvadeScreen? Invade => Screen<IInvadeScreen>("invade");

    public IStageStartDialog? AdventureStart => IfOpen<IStageStartDialog>(new TroopPanel(Seen, "adventure start"));

    /// <summary>
    /// TroopPanel does not list ITroopChoice or ITroopInfoPanel itself; it converts to them through
    /// the interfaces it does list, so changing that list can break these properties.
    /// </summary>
    public ITroopChoice? DailyStart => IfOpen<ITroopChoice>(new TroopPanel(Seen, "daily start"));

    public ITroopChoice? TowerStart => IfOpen<ITroopChoice>(new TroopPanel(Seen, "tower start"));

    public ITroopChoice? GuildWarAttack => IfOpen<ITroopChoice>(new TroopPanel(Seen, "guild war attack"));

    public IChallengeStartDialog? ChallengeStart => Screen<IChallengeStartDialog>("league start");

    public ITroopInfoPanel? ChallengeInfo => IfOpen<ITroopInfoPanel>(new TroopPanel(Seen, "league"));

    public ITroopInfoPanel? SurvivalInfo => IfOpen<ITroopInfoPanel>(new TroopPanel(Seen, "survival"));

    public ITroopInfoPanel? RoadTrialInfo => IfOpen<ITroopInfoPanel>(new TroopPanel(Seen, "road trial"));

    public IRaidScreen? Raid => Screen<IRaidScreen>("raid");

    public IBabelScreen? Babel => Screen<IBabelScreen>("babel");

    public void ShowHeroDetail(NCardInstance hero) => Seen.Add($"detail: {hero.Card_Seq}");

    /// <summary>
    /// Takes finished text, whereas Notice takes a text key, yet both are recorded as notices.
    /// </summary>
    public void NoticeText(string text) => Seen.Add($"notice {text}");

    public void CloseWaitingBox() => Seen.Add("waiting box: close");

    /// <summary>
    /// Writes the gain rather than the two totals: going from 100 to 350 gold with two heroes sold
    /// gives "sale shown 2 for 250". Null entries in the list are counted too.
    /// </summary>
    public void ShowSale(long goldBefore, long gold, List<NCardInstance?> sold) =>
        Seen.Add($"sale shown {sold.Count} for {gold - goldBefore}");

    /// <summary>
    /// The writeMessage callback is not run, so text it would put into a result dialog can't be
    /// checked through this recorder.
    /// </summary>
    public void ShowRewards(List<NetRewardData> rewards, Action<NAchieveRewardResultDlg> writeMessage) =>
        Seen.Add($"rewards {rewards.Count}");

    /// <summary>
    /// The key and its arguments go to the inherited See, which lets tests expect a key instead of
    /// translated text.
    /// </summary>
    public void Notice(string textKey, params ReadOnlySpan<object?> arguments) => See("notice", textKey, arguments);

    public void Notify(string textKey, params ReadOnlySpan<object?> arguments) => See("box", textKey, arguments);

    /// <summary>
    /// Trimming the end keeps a toast that has no text from leaving a trailing space in its line.
    /// </summary>
    public void Toast(NNotifyType kind, string text) => Seen.Add($"toast {kind} {text}".TrimEnd());

    /// <summary>
    /// Only the gold is recorded; the content text is dropped.
    /// </summary>
    public void ShowProfits(string content, uint gold) => Seen.Add($"profits {gold}");

    /// <summary>
    /// Several of the interfaces declare an UpdateGui of their own. Implementing each one
    /// explicitly gives every screen its own line and keeps these methods reachable only through
    /// the interface.
    /// </summary>
    void IHeroDeckInven.UpdateGui() => Seen.Add("hero list: redraw");

    void IHeroCounter.UpdateHeroCounter() => Seen.Add("hero list: count");

    /// <summary>
    /// The refresh flag is left out, so both values give the same line.
    /// </summary>
    void IHeroDeckInven.UpdateHeroDeckInvenBySession(bool refresh) => Seen.Add("hero list: redraw by session");

    void IHeroDeckInven.UpdateCharCardGui(string cardGuid) => Seen.Add($"hero list: card {cardGuid}");

    /// <summary>
    /// The show flag is not written, so locking and unlocking look alike. A null hero leaves the
    /// line ending after "lock ".
    /// </summary>
    void IHeroScreen.HeroLock(bool show, NCardInstance? cardInst) => Seen.Add($"heroes: lock {cardInst?.Card_Seq}");

    void IHeroScreen.SetHeroDetailMode(NHeroDetailMode openDetailMode) => Seen.Add($"heroes: {openDetailMode}");

    void IHeroScreen.UpdateGui() => Seen.Add("heroes: redraw");

    void IHeroDeckInven.UpdateHeroDeckInven(NCardInstance? cardInst) => Seen.Add($"hero list: {cardInst?.Card_Seq}");

    void ICampTypeScreen.UpdateCampType() => Seen.Add("heroes: formation");

    void IHeroScreen.UpdateUnLockGui() => Seen.Add("heroes: time limits");

    /// <summary>
    /// This and the hero overload write the same prefix, so item 7 and hero 7 both give "special
    /// compose materials: 7".
    /// </summary>
    void ISpecialComposeMaterials.UpdateMatInfo(NItemInstance item) => Seen.Add($"special compose materials: {item.ItemSeq}");

    void ISpecialComposeMaterials.UpdateMatInfo(NCardInstance hero) => Seen.Add($"special compose materials: {hero.Card_Seq}");

    void ISpecialComposeMaterials.UpdateGui() => Seen.Add("special compose materials: redraw");

    void IMercenaryScreen.UpdateLastFrame() => Seen.Add("mercenaries: redraw");

    /// <summary>
    /// With no offer, or an offer without a card, nothing follows "choose ".
    /// </summary>
    void IMercenaryScreen.SetHireSelectMercenary(NMercenaryInfo? offer) => Seen.Add($"mercenaries: choose {offer?.card?.Card_Seq}");

    void IMercenaryScreen.ClearRegistSelectMercenary() => Seen.Add("mercenaries: clear the lent choice");

    void IMercenaryScreen.ClearHireSelectMercenary() => Seen.Add("mercenaries: clear the hired choice");

    void IMercenaryScreen.ResetEnhanceSteps() => Seen.Add("mercenaries: one level");

    void IItemInvenScreen.UpdateItemInven() => Seen.Add("bag: read again");

    /// <summary>
    /// useShowUpPresent is not recorded; a test can see the redraw but not how it was asked for.
    /// </summary>
    void IItemInvenScreen.UpdateItemInvenGuiBySession(bool useShowUpPresent) => Seen.Add("bag: redraw");

    void ISkillEnhanceScreen.RefreshSkillInfo() => Seen.Add("skill enhance: read again");

    /// <summary>
    /// Answers null and records nothing, so a caller gets no text for the new level.
    /// </summary>
    string? ISkillEnhanceScreen.ShowEnhancedLevel(int level) => null;

    void IHeroSellPanel.RemoveSellHeroInfo(ulong cardSeq) => Seen.Add($"sale: remove {cardSeq}");

    /// <summary>
    /// Always reports an empty selection without recording the question, so code that asks whether
    /// heroes remain to be sold takes its finished path. The decomposition panel answers the same
    /// way.
    /// </summary>
    bool IHeroSellPanel.IsEmptySelect() => true;

    void IHeroSellPanel.StartCardSell() => Seen.Add("sale: next batch");

    void IHeroDecompositionPanel.RemoveDecompositionHeroInfo(ulong cardSeq) => Seen.Add($"decomposition: remove {cardSeq}");

    void IHeroDecompositionPanel.AddReward(List<NetRewardData> rewards) => Seen.Add($"decomposition: rewards {rewards.Count}");

    bool IHeroDecompositionPanel.IsEmptySelect() => true;

    void IHeroDecompositionPanel.OpenReward() => Seen.Add("decomposition: open rewards");

    void IHeroDecompositionPanel.StartCardDecomposition() => Seen.Add("decomposition: next batch");

    /// <summary>
    /// The resulting hero is not written, so only the fact that the presentation started can be
    /// checked.
    /// </summary>
    void IAngelAltarScene.StartEnhancePresent(NCardInstance? resultHero) => Seen.Add("altar: present");

    void IGrowthPresentation.BackUp_MaterialCards() => Seen.Add("potential: keep materials");

    void IGrowthPresentation.StartEnhancePresent() => Seen.Add("potential: present");

    void IPotentialPresentation.KeepMaterialItems(List<NItemInstance> items) => Seen.Add($"potential: keep {items.Count} items");

    /// <summary>
    /// Takes the caller's Seen list and appends to it directly, which keeps its lines in order with
    /// those of the other screens.
    /// </summary>
    private sealed class Presentation(List<string> seen, string name) : IGrowthPresentation
    {
        public void BackUp_MaterialCards() => seen.Add($"{name}: keep materials");

        public void StartEnhancePresent() => seen.Add($"{name}: present");
    }

    private sealed class LuckyLevel(List<string> seen, string name) : ILuckyLevelPresenter
    {
        public void PresentLuckyLevel(NCardInstance hero, int afterExp) => seen.Add($"{name}: lucky level {afterExp}");
    }

    /// <summary>One of the panels and dialogs that show a troop, named in what it writes down.</summary>
    private sealed class TroopPanel(List<string> seen, string name) : IItemViewPanel, IGameReadyPanel, IStageStartDialog
    {
        /// <summary>
        /// Each method has its own ending, so a line tells both the panel and the kind of update,
        /// for example "raid"-style names aside, "survival: power".
        /// </summary>
        public void UpdateGuiByTroopsInfo() => seen.Add($"{name}: heroes");

        public void UpdateChangeTroopNo() => seen.Add($"{name}: troop");

        /// <summary>
        /// Kept apart from ReflashPanelItemView by the words "at once", so a test can tell which of
        /// the two refreshes was asked for.
        /// </summary>
        public void StartReflash() => seen.Add($"{name}: worn items");

        public void ReflashPanelItemView() => seen.Add($"{name}: worn items at once");

        public void UpdateTroop() => seen.Add($"{name}: redraw");

        public void UpdateGui(NFormationType formation) => seen.Add($"{name}: {formation}");

        public void UpdateDeckPowerInfo() => seen.Add($"{name}: power");
    }

    private sealed class Costume(List<string> seen, string name) : ICostumeScreen
    {
        public void UpdateGui() => seen.Add($"costumes {name}: redraw");
    }
}
