using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>
/// A mode of the bag in which taps choose items for one action, which the realm takes in batches. The bag shows every copy
/// on its own while the mode is open, and folds its stacks again when it closes.
/// </summary>
public abstract class NItemChoiceGui : NGuiBase
{
    public readonly List<ulong> m_splititemList = [];
    public bool m_PreItemOverLap;

    protected static NPanelItemInvenGui? Panel => NPanelItemInvenGui.sm_Instance;

    public abstract void UpdateCount();

    protected override void OnStart()
    {
        base.OnStart();
        m_PreItemOverLap = NConfigManager.ItemOverlap;
        if (m_PreItemOverLap)
        {
            NConfigManager.ItemOverlap = false;
            Panel?.UpdateItemInven();
        }
        UpdateCount();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_PreItemOverLap)
        {
            NConfigManager.ItemOverlap = true;
            Panel?.UpdateItemInven();
        }
        NItemInven.sm_Instance?.ClearSelectionItemList();
    }

    /// <summary>Sends the next batch of the chosen items under a wait box; the answer sends the batch after, while items stay chosen.</summary>
    protected IEnumerator SendBatch(List<ulong> chosen, uint size, Func<NSession, List<ulong>, IEnumerator> send)
    {
        NPopupMessageBoxScreenCover.OpenPopupMessageBox(NUtil.Localize("SystemMSG_WaitForServer"), showSpiral: true);
        yield return Wait.Seconds(1);
        m_splititemList.Clear();
        var batch = chosen;
        if (chosen.Count > size)
        {
            m_splititemList.AddRange(chosen.Take((int)size));
            batch = m_splititemList;
        }
        NSession.Request(session => send(session, batch));
    }
}
