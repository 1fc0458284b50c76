using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS.ItemSetUnLock;

namespace Quilbrook.Items;

/// <summary>
/// The set unlock scene: one item of a set, grade 7 and fully enhanced, takes the unlock row's materials and a fixed price
/// in gold, and then counts towards its set's bonuses.
/// </summary>
public partial class NItemSetUnLockManager : NManagerBase, ISetUnlockScene
{
    public const string RootGui_Path = "bundle/gui/itemsetunlock/NSceneItemSetUnLockRootGui";

    public static readonly KeptSessionAction sm_LastAction = new();

    /// <summary>When the screen is redrawn after the unlock, and when the presentation ends, in seconds from its start.</summary>
    public float m_fDisableIconTime = 1;
    public float m_fEffectEndTime = 3;

    public static NItemSetUnLockManager? sm_Instance => Current<NItemSetUnLockManager>.Instance;

    private static NSceneItemSetUnLockRootGui? Screen => NSceneItemSetUnLockRootGui.sm_Instance;

    protected override string DefaultMainGui => RootGui_Path;

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_ItemSetUnLock);
        sm_LastAction.Restore();
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        sm_LastAction.Keep();
        base.OnDestroy();
    }

    public override void OnBackKey() => ChangePreStage();

    /// <summary>Sends the unlock with the materials it takes: unlocked, lasting stacks of the bag, in its order.</summary>
    public void ItemSetUnLock()
    {
        if (Screen?.OwnerInstance is not { } item)
        {
            NOkMessageBox.Notify("NotExistItem");
            return;
        }
        if (!NUserInstance.CheckWealthBalance(WealthType.Gold, ITEM_SET_UNLOCK_GOLD))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return;
        }
        if (item.m_ItemData is not { } row || NDataManager.sm_Instance?.FindItemSetUnLockDataMap(row.m_ItemType) is not { } unlock)
            return;
        var materials = PickMaterials(unlock, NItemInven.sm_Instance?.m_ItemMap ?? []);
        NSession.Request(session => session.Process_ItemSetUnLock(item, (uint)unlock.m_ItemSetUnLockIndex, materials));
    }

    /// <summary>What each entry takes of the bag. A shortfall is left to the realm; the button already waits for every slot.</summary>
    public static List<NetUseMaterial> PickMaterials(NItemSetUnLockData unlock, IEnumerable<NItemInstance> bag)
    {
        List<NetUseMaterial> used = [];
        foreach (var entry in unlock.m_ItemSetUnLockMaterialList)
        {
            if (entry.m_MaterialItemData is not { } material)
                continue;
            var wanted = entry.m_MaterialItemCount;
            foreach (var stack in bag.Where(item => item.ItemIndex == material.m_ItemIndex))
            {
                if (wanted < 1)
                    break;
                if (stack.IsLock || stack.GetPeriodCheck() || used.Exists(use => use.ItemSeq == stack.ItemSeq))
                    continue;
                var count = Math.Min(stack.m_ItemCount, wanted);
                used.Add(new() { ItemSeq = stack.ItemSeq, UseCount = (uint)count });
                wanted -= count;
            }
        }
        return used;
    }

    public void StartDirection() => StartRoutine(SetUnLockDirectionCo());

    /// <summary>The effect plays, the screen shows the unlocked item, and a notice closes it.</summary>
    public IEnumerator SetUnLockDirectionCo()
    {
        Screen?.SetDirectionEffect(true);
        yield return Wait.Seconds(m_fDisableIconTime);
        Screen?.UpdateSetUnLockInfo();
        yield return Wait.Seconds(m_fEffectEndTime - m_fDisableIconTime);
        NNotice.Show("Msg_ItemSet_UnLock_Complete");
        Screen?.SetDirectionEffect(false);
    }

    public void ChangePreStage()
    {
        if (IsScreenFadePresent())
            return;
        sm_LastAction.Drop();
        ChangeToPoppedStage();
    }
}
