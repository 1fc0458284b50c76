/*
 * Turns an item index or type into a localised yes/no question, paired with the name of the method
 * that its answer runs. Ask binds that name to this component, and the GoTo methods it names load
 * the matching stage. The index lookup reports whether it asked anything, while the type lookup
 * stays silent for types it does not list.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>
/// Where an item comes from when no stage drops it: a question whose "yes" leads straight to the place that gives it.
/// The item screens ask here only after the stages' where-to-get dialog has had nothing to show.
/// </summary>
public partial class NCollectMessageManager : Component
{
    public static NCollectMessageManager? sm_Instance => Current<NCollectMessageManager>.Instance;

    /// <summary>
    /// Both ends of a range are included, and the ranges do not overlap. Index 5101 falls within
    /// 5100 to 5103 and leads to GotoItemInventory, while 8103 lies in none. Way is a method name,
    /// so nameof keeps it valid when a method is renamed.
    /// </summary>
    private static readonly (int First, int Last, string Message, string Way)[] ByIndex =
    [
        (1010, 1010, "Message_Collect_SupercorePiece", nameof(GoToDailyDungeon)),
        (1100, 1100, "Message_Collect_RaviRebornStone", nameof(GoToShop)),
        (1101, 1101, "Message_Collect_BabyRaviRebornStone", nameof(GoToShop)),
        (1102, 1102, "Message_Collect_TeacherRaviRebornStone", nameof(GoToShop)),
        (5100, 5103, "Message_Collect_MetalFragment", nameof(GotoItemInventory)),
        (5413, 5418, "Message_Collect_MonsterSoulStone", nameof(GoToTweenTower)),
        (5700, 5702, "Message_Collect_CharmDust", nameof(GotoItemInventory)),
        (5703, 5705, "Message_Collect_PotentialPiece", nameof(GotoItemInventory)),
        (8100, 8100, "Message_Collect_SoulStonePiece", nameof(GotoHeroInventory)),
        (8104, 8106, "Message_Collect_SoulStonePiece", nameof(GotoHeroInventory)),
        (8107, 8107, "Message_Collect_SkillStonePiece", nameof(GoToRoadTrial)),
    ];

    public void OpenItemCollectMessageItemType(NItemType type)
    {
        switch (type)
        {
            // This range follows the order of NItemType, so a type placed between the two bounds
            // gets the equipment question too.
            case >= NItemType.Weapon and <= NItemType.Necklace:
                Ask("Message_Collect_Equipment", nameof(GoToSummonshop));
                break;
            case NItemType.MaterialDevilStone:
                Ask("Message_Collect_DevilStonePiece", nameof(GoToRoadTrial));
                break;
            case NItemType.Mithril:
                NOkMessageBox.Notify("Message_Collect_Mithril");
                break;
            case NItemType.Potential:
                Ask("Message_Collect_Potential", nameof(GoToSummonshop));
                break;
        }
    }

    /// <returns>Whether the item has a hint.</returns>
    public bool OpenItemCollectMessageItemIndex(int itemIndex)
    {
        // The hints are value tuples, so a failed search gives a default tuple and not null. Its
        // null Message is what marks the miss.
        if (Array.Find(ByIndex, hint => itemIndex >= hint.First && itemIndex <= hint.Last) is not { Message: not null } found)
            return false;
        Ask(found.Message, found.Way);
        return true;
    }

    public void OpenItemCollectMessageCharm() => Ask("Message_Collect_Charm", nameof(GoToSummonshop));

    public void GotoHeroInventory() => GoTo(SceneStage_Hero);

    public void GotoItemInventory() => GoTo(SceneStage_Item);

    public void GoToSummonshop() => GoTo(SceneStage_SummonShop);

    public void GoToDailyDungeon() => GoTo(SceneStage_Daily);

    public void GoToInvade() => GoTo(SceneStage_Invade);

    public void GoToRoadTrial() => GoTo(SceneStage_RoadTrial);

    public void GoToTweenTower() => GoTo(SceneStage_InfiniteSelect);

    private void Ask(string message, string way) =>
        NMessageBoxYesNo.OpenMessageBoxYesNo(NUtil.Localize(message), new NEventDelegate(this, way));

    /// <summary>
    /// The stage is stored in the session before loading, because the load call itself is given no
    /// stage.
    /// </summary>
    private static void GoTo(NSceneStage stage)
    {
        NSession.sm_Session?.m_ToSceneStage = stage;
        NManagerBase.sm_BaseInstance?.LoadToSceneStage();
    }
}
