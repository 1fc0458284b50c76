/*
 * Turns an achievement step into the scene where it can be done and prepares what that scene opens
 * on. For chooses by the step's kind and falls back to the row's own shortcut, while ForRecipes
 * and ForRecipeGrades are separate entries for steps about crafting. SceneStage_None means there
 * is no way at present. Shop pages and recipes are set even when isGoing is false, so a mere query
 * changes them too; the adventure position and messages wait for true.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Shop;
using Quilbrook.Social;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.NAchieveDetailType;

namespace Quilbrook.Events;

/// <summary>
/// Finds the scene in which a step can be done, and sets the page or the recipe that it opens on.
/// With "isGoing" the adventure's position is set too, and a way that is shut is explained.
/// </summary>
internal static class AchievementTargets
{
    private static NDataManager? Data => NDataManager.sm_Instance;
    private static NUserInstance? User => NUserInstance.sm_Instance;
    private static NLevelOfDifficulty ReachedDifficulty => User?.GetLevelOfDifficulty(NStageDepth.Adventure) ?? default;

    /// <summary>
    /// Stage conditions are looked up only when the step lists some and is not a plain count;
    /// otherwise the shortcut applies. For the perfect chapter kinds, the distance from the Easy
    /// kind is the difficulty, so Easy itself gives 0.
    /// </summary>
    public static NSceneStage For(NAchieveData row, NAchieveData.DetailStep step, bool isGoing) =>
        step.DetailType switch
        {
            Hero_Get_Lottery => ForShopPage(NShopPage.ShopPage_CardLottery),
            Adven_StageClear when step is { m_Condition: [_, ..] stages, m_MethodType: not NAchieveMethod.Count } => ForStages(
                stages,
                isGoing
            ),
            (>= Adven_PerfectChapterClear_Easy and <= Adven_PerfectChapterClear_Epic) or Epic_StageClear => ForDifficulty(
                (NLevelOfDifficulty)(step.DetailType - Adven_PerfectChapterClear_Easy),
                isGoing
            ),
            Shop_Buy => ForShopPage(ShopPageOf(step)),
            _ => row.GetShortCutSceneType(step),
        };

    /// <summary>
    /// The first condition is read as a product id; a product that is not found gives the default
    /// page.
    /// </summary>
    public static NShopPage ShopPageOf(NAchieveData.DetailStep step) =>
        Data?.FindProductData((int)(step.m_Condition?.FirstOrDefault() ?? 0))?.m_ShopPage ?? default;

    public static NSceneStage ForShopPage(NShopPage page)
    {
        // The lottery pages form one unbroken range in the enum and belong to the summon shop,
        // which keeps its page on the instance; the normal shop keeps its page in a static.
        if (page is >= NShopPage.ShopPage_CardLottery and <= NShopPage.ShopPage_DevilLottery)
        {
            NShopInven.sm_Instance?.m_TrySummonShopPage = page;
            return SceneStage_SummonShop;
        }
        NShopInven.TryShopPage = page;
        return SceneStage_Shop;
    }

    /// <summary>The step's conditions are recipes.</summary>
    public static NSceneStage ForRecipes(NAchieveData.DetailStep step, bool isGoing)
    {
        var recipes = (step.m_Condition ?? [])
            .Select(id => Data?.FindItemCombineDataMap((int)id))
            .OfType<NItemCombineData>()
            .Where(IsOffered)
            .ToList();
        // The minimum of no recipes is null here, not an exception, and ForBestRecipe then shows
        // no message.
        return ForBestRecipe(recipes, recipes.Min(recipe => recipe.m_ItemData?.m_ItemGrade), isGoing);
    }

    /// <summary>The step's conditions are grades of items.</summary>
    public static NSceneStage ForRecipeGrades(NAchieveData.DetailStep step, bool isGoing)
    {
        var grades = step.m_Condition ?? [];
        var recipes =
            from grade in grades
            from recipe in Data?.DATA_ITEMCOMBINE_MAP.Values.AsEnumerable() ?? []
            where IsOffered(recipe) && recipe.m_ItemData?.m_ItemGrade == grade
            select recipe;
        // Zeros are left out of the minimum, so grades [0, 3, 2] give 2. Unlike in ForRecipes, the
        // grade comes from the conditions, so it is known even when no recipe matches.
        return ForBestRecipe(recipes, grades.Where(grade => grade > 0).Min(grade => (int?)grade), isGoing);
    }

    private static bool IsOffered(NItemCombineData recipe) => recipe is { m_Activity: true, m_ItemData: not null };

    /// <summary>A recipe that can be made now comes before the first that is merely unlocked.</summary>
    private static NSceneStage ForBestRecipe(IEnumerable<NItemCombineData> recipes, int? lowestGrade, bool isGoing)
    {
        var bag = NItemInven.sm_Instance;
        // The list is made once because ForRecipeGrades passes a query that would otherwise run
        // again for each search.
        var unlocked = recipes.Where(recipe => recipe.IsCheckUnLockContent()).ToList();
        if ((unlocked.Find(recipe => recipe.CombineCheck_I_G(bag?.m_ItemMap ?? [], [])) ?? unlocked.FirstOrDefault()) is { } best)
        {
            bag?.SelectCombineData = best;
            return SceneStage_ItemMake;
        }
        // Reached when no recipe is unlocked; the message names the lowest grade and the level it
        // needs.
        if (isGoing && lowestGrade is { } grade)
            NOkMessageBox.Notify("ItemCombine_NeedUserLevel", NItemData.GetItemGradeNS(grade), NItemCombineData.NeedUserLevel(grade));
        return SceneStage_None;
    }

    private static NSceneStage ForStages(uint[] stages, bool isGoing)
    {
        // Takes the first stage in the step's own order that is within reach, not the easiest:
        // with 1 reached, difficulties 2, 1, 0 give the second. Unknown stage ids compare as false
        // and are passed over.
        if (
            stages.Select(id => Data?.FindStageData((int)id)).FirstOrDefault(row => row?.m_LevelOfDifficulty <= ReachedDifficulty)
            is not { } stage
        )
            return NotReachedYet(isGoing);
        if (isGoing && User is { } user)
        {
            (user.LastLevelOfDifficulty, user.LastAdvWorld, user.LastChapter) = (stage.m_LevelOfDifficulty, stage.m_World, stage.m_Chapter);
            (user.AdvMoveStageData, user.AdvMoveStage) = (stage, true);
        }
        return SceneStage_Aventure;
    }

    private static NSceneStage ForDifficulty(NLevelOfDifficulty needed, bool isGoing)
    {
        if (ReachedDifficulty < needed)
            return NotReachedYet(isGoing);
        if (isGoing)
            User?.LastLevelOfDifficulty = needed;
        return SceneStage_Aventure;
    }

    private static NSceneStage NotReachedYet(bool isGoing)
    {
        // A query stays silent; the player is told only when trying to go there.
        if (isGoing)
            NOkMessageBox.Notify("Message_Adventure_Solve_Prep");
        return SceneStage_None;
    }
}
