using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>
/// What the replies that grow, give up and record the player's heroes change: besides the heroes, the account, the bag and
/// the costumes, the achievements and the collection; the screens and scenes that show them, each null while it is closed; and the boxes
/// that tell the player what came of it.
/// </summary>
public interface IHeroTargets : IHeroSharedTargets
{
    /// <summary>The targets that answer now: the live ones, or those that a test recorded.</summary>
    static IHeroTargets Now => ReplyTargets.Of<IHeroTargets>();

    IHeroAchievements Achievements { get; }

    NCollectionInven Collections { get; }

    IItemInvenScreen? Bag { get; }

    IHeroBooks? Books { get; }

    IHeroBooksCollect? BooksCollect { get; }

    ICollectionScreen? Collection { get; }

    ICostumeScreen? HeroCostumes { get; }

    ICostumeScreen? CostumeSeries { get; }

    ICostumeScreen? CostumeSets { get; }

    ICostumeScene? CostumeScene { get; }

    ISkillEnhanceScreen? SkillEnhance { get; }

    IHeroDetailMenu? DetailMenu { get; }

    IHeroSellPanel? Sale { get; }

    IHeroDecompositionPanel? Decomposition { get; }

    IHeroComposeScene? Compose { get; }

    IHeroComposeDirection? ComposeDirection { get; }

    IHeroSpecialComposeScene? SpecialCompose { get; }

    IAngelAltarScreen? Altar { get; }

    IAngelAltarScene? AltarScene { get; }

    IPromoteScene? Promotion { get; }

    ITranscendScene? Transcendence { get; }

    IGrowthPresentation? Enhancing { get; }

    IMaterialScreen? EnhanceMaterials { get; }

    IGrowthPresentation? LevelingUp { get; }

    ISuccessorPresentation? Succession { get; }

    IMaterialScreen? SuccessorMaterials { get; }

    IPotentialPresentation? Potential { get; }

    IHostilityScreen? Hostility { get; }

    /// <summary>The hero scene, which presents a lucky level before the detail scene does.</summary>
    ILuckyLevelPresenter? LuckyLevelScene { get; }

    ILuckyLevelPresenter? LuckyLevelDetail { get; }

    /// <summary>Opens the result of an enhancement in battle, with the heroes that it consumed.</summary>
    void ShowEnhanceResult(List<NCardInstance> materials);

    /// <summary>
    /// Keeps the points that an enhancement took the hero from and to, which its presentation, its result and the battle's
    /// figures read whether or not the screen that asked for it is still open.
    /// </summary>
    void MarkEnhance(uint before, uint after);

    /// <summary>Keeps the experience that a level-up took the hero from and to, for its presentation and the change's dialog.</summary>
    void MarkLevelUp(int before, int after);

    /// <summary>Keeps the successor points and level that a succession started from, for its presentation and the change's dialog.</summary>
    void MarkSuccession(int pointBefore, int levelBefore);

    /// <summary>Keeps the potential points that a growth took the hero from and to, for its presentation and the change's dialog.</summary>
    void MarkPotential(int before, int after);

    /// <summary>A notice over whatever is open, of this text as it stands.</summary>
    void NoticeText(string text);

    /// <summary>Shows what a sale brought: the gold before and after, and the heroes sold.</summary>
    void ShowSale(long goldBefore, long gold, List<NCardInstance?> sold);
}
