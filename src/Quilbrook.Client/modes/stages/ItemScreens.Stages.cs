/*
 * Connects the item screens to the stages by supplying the bodies of partial methods that those
 * screens call. Most of them pass straight on to the collect dialog, the drop list or the shared
 * reward helper. Two do work of their own: one searches the adventure stages for a material's
 * source, the other makes a chosen stage the one to be tried.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Items;

// The stages' part of the item screens: the stages that give an item, the lists of a stage's drops that an item is picked
// from, and the adventure stage that a material leads to.
public abstract partial class NPanelItemInfoBaseGui
{
    public static partial bool OpenCollect(NItemData? row, out string message) => NCollectDlg.OpenColletDlg(row, out message);
}

public partial class NItemBookListGui
{
    private static partial bool OpenCollect(NItemData row, out string message) => NCollectDlg.OpenColletDlg(row, out message);
}

public partial class NPanelItemInfoDlgGui
{
    private static partial void DismissDrops() => Dialogs.Dismiss<NAdventureDropItemDlgGui>();

    private static partial void CloseCollect() => NCollectDlg.Close();
}

public partial class NPanelCombineRewardGui
{
    private static partial IEnumerable<NRewardReposit> Currencies() => StageRewards.Currencies;
}

public partial class NItemCombineDlg
{
    public partial bool CanAdventureForItemData()
    {
        if (NDataManager.sm_Instance is not { } data || NSession.sm_Session is null || m_ItemData is not { } row)
            return false;
        var deepest = NUserInstance.sm_Instance?.GetStageDepth(NStageDepth.Adventure) ?? 0;
        // Stages are numbered from 1 and the deepest one is included. Without a user the depth is
        // 0, so the loop never runs and the answer is false; a number without a stage row is
        // passed over.
        for (var index = 1; index <= deepest; index++)
        {
            if (data.FindStageData(index)?.RewardsItem(row.m_ItemIndex) == true)
                return true;
        }
        return false;
    }
}

public partial class NItemCombineManager
{
    private static partial void TryStage(int chapter, int slot)
    {
        var difficulty = NUserInstance.sm_Instance?.LastLevelOfDifficulty ?? NLevelOfDifficulty.Easy;
        // If no row matches this chapter, slot and difficulty, the attempt keeps the stage it had.
        if (NDataManager.sm_Instance?.FindStageData(chapter, slot, (int)difficulty) is { } stage)
            NStageInstance.sm_Instance?.TryGameData.TryStageData = stage;
    }
}
