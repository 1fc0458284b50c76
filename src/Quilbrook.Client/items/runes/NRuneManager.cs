/*
 * Keeps the runes chosen for a bench and leads from the rune scene to other stages. Adding,
 * removing and clearing change m_MaterialItems and then call Refresh, which has the screen redraw
 * its tab and the bag's check marks from that list. The prices are looked up by the grade of a
 * single rune and are 0 without one.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Items;

/// <summary>
/// The rune scene: the heroes of a troop with the runes they wear, and the benches where runes are combined and converted.
/// Neither bench has a request of its own, so confirming one changes nothing yet.
/// </summary>
public partial class NRuneManager : NManagerBase
{
    public const string RootGui_Path = "bundle/gui/rune/NSceneRuneRootGui";

    /// <summary>
    /// In the order of choosing: bench slot i shows entry i, and entry 0 sets both the grade that
    /// IsAddAble compares with and the price.
    /// </summary>
    public readonly List<NItemInstance> m_MaterialItems = [];

    public static NRuneManager? sm_Instance => Current<NRuneManager>.Instance;

    private static NSceneRuneRootGui? Screen => NSceneRuneRootGui.sm_Instance;

    protected override string DefaultMainGui => RootGui_Path;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Rune);
        base.OnStart();
        // An empty guid stands for no chosen hero: NRuneHeroEquip sets its card to null when it is
        // enabled after this.
        NSession.sm_Session?.m_SelectCardGuid = "";
    }

    public override void OnBackKey() => ChangeToLobby();

    /// <summary>
    /// Does nothing during a screen fade, so that a repeated tap pops no further stage while one
    /// change is under way.
    /// </summary>
    public void ChangePreStage()
    {
        if (!IsScreenFadePresent())
            ChangeToPoppedStage();
    }

    /// <summary>
    /// Goes to the stage popped from the session. The lobby is only the fallback, for when there is
    /// no session or the pop yields null.
    /// </summary>
    public void ChangeToLobby() => LoadToSceneStage(NSession.sm_Session?.PopSceneStage() ?? SceneStage_Lobby);

    public void EnterToGame() => LoadToSceneStage(SceneStage_GameLoading);

    public void ClearMatItem()
    {
        m_MaterialItems.Clear();
        Refresh();
    }

    public bool ExistMatItem(NItemInstance? item) => item is not null && m_MaterialItems.Contains(item);

    /// <summary>Runes are combined by grade: the first chosen sets it.</summary>
    public bool IsAddAble(NItemInstance? item) =>
        item is not null && (m_MaterialItems.FirstOrDefault() is not { } first || first.GetItemGrade() == item.GetItemGrade());

    /// <summary>
    /// A rune is listed once however often it is added. Its grade is not compared here, as that is
    /// the question IsAddAble answers beforehand.
    /// </summary>
    public void AddMatItem(NItemInstance? item)
    {
        if (item is null)
            return;
        if (!m_MaterialItems.Contains(item))
            m_MaterialItems.Add(item);
        Refresh();
    }

    public void RemoveMatItem(NItemInstance? item)
    {
        if (item is null)
            return;
        m_MaterialItems.Remove(item);
        Refresh();
    }

    public int GetMaterialItemCount() => m_MaterialItems.Count;

    public static int GetRuneUpgradeNeedPrice(NItemInstance? item) =>
        item is null ? 0 : NDataManager.GetPriceRuneCombine(item.GetItemGrade());

    public static int GetRuneConversionNeedPrice(NItemInstance? item) =>
        item is null ? 0 : NDataManager.GetPriceRuneConversion(item.GetItemGrade());

    /// <summary>
    /// Without a rune screen both calls are skipped and only the list has changed.
    /// </summary>
    private static void Refresh()
    {
        Screen?.UpdateGui();
        Screen?.UpdateItemSelectCheck();
    }
}
