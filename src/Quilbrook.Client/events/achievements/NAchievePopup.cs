using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Social;
using static Quilbrook.Events.NAchieveInven;

namespace Quilbrook.Events;

/// <summary>The player's daily achievements in a short list, rewards waiting first.</summary>
public partial class NAchievePopup : NAddScrollViewItem, IAchieveList
{
    public static NAchievePopup? sm_Instance => Current<NAchievePopup>.Instance;

    protected override void OnCreate() => UpdateGui();

    public void UpdateGui()
    {
        ClearScrollView();
        if (NAchieveInven.sm_Instance?.m_AchieveInstances is not { } all)
            return;
        var daily = all.Where(inst => inst.m_Data?.m_AchieveType == NAchieveType.Daily).ToList();
        daily.Sort(Compare);
        foreach (var inst in daily)
            if (AddItemSelf<NAchieveObjectGui>() is { } row)
                row.Show(inst, inst.Step, (int)inst.Data_ID);
        ResetPosition();
    }

    /// <summary>Refreshes the rows of the achievements whose rewards were just taken.</summary>
    public void UpdateGui(uint[]? taken)
    {
        if (taken is not { Length: > 0 } || mGrid is null)
            return;
        foreach (var row in mGrid.Node.GetAllInChildren<NAchieveObjectGui>())
            if (row.Unit is { } unit && taken.Contains(unit.Data_ID))
                row.UpdateGui();
    }

    /// <summary>Rewards waiting first; then those under way before those taken; the further along first.</summary>
    private static int Compare(AchieveInstance a, AchieveInstance b)
    {
        var waiting = (b.State == NAchieveState.Complete).CompareTo(a.State == NAchieveState.Complete);
        if (waiting != 0)
            return waiting;
        var taken = (a.State == NAchieveState.Rewarded).CompareTo(b.State == NAchieveState.Rewarded);
        if (taken != 0 || a.State == NAchieveState.Rewarded)
            return taken;
        return NDataManager.sm_Instance is null ? 0 : NAchieveDlgGui.Progress(b).CompareTo(NAchieveDlgGui.Progress(a));
    }
}
