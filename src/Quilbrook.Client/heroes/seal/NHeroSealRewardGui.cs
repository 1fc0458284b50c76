/*
 * Fills a grid of ready-made slots with the items a seal gave. HeroSealRewardOpen clears the slots
 * and shows the panel, while UpdateRuneItem starts the routine that looks each entry up in the bag
 * and reveals its slot. Closing hides the slots and the panel again.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>The items that sealed heroes turned into, shown one after another.</summary>
public partial class NHeroSealRewardGui : NPanelGuiBase
{
    private const string ResultSound = "Resources/Sounds/UI/ui_Result_Frame02.WAV";

    public Grid? m_GradeGrid;
    public float m_WaitTime = 0.2f;

    public void HeroSealRewardOpen()
    {
        InitGridItem();
        Node.Active = true;
        PlayOpenSound();
    }

    public void UpdateRuneItem(List<NetItemInfo>? items) => StartRoutine(UpdateSealRewardList(items));

    /// <summary>Each owned item of the list takes the next slot of the grid, after a short wait; there are no more than the slots.</summary>
    public IEnumerator UpdateSealRewardList(List<NetItemInfo>? item_result_list)
    {
        InitGridItem();
        yield return Wait.EndOfFrame;
        if (NItemInven.sm_Instance is not { } bag || m_GradeGrid is null || item_result_list is null)
            yield break;
        var slots = m_GradeGrid.Node.Children.ToList();
        for (var i = 0; i < slots.Count; i++)
        {
            // Slot i belongs to entry i, so a skipped entry leaves its slot hidden and later ones
            // don't move up: if entry 1 is not in the bag, slots 0 and 2 still show.
            if (item_result_list.ElementAtOrDefault(i) is not { } entry || slots[i].Get<NUpdateItemInfo>() is not { } slot)
                continue;
            if (bag.FindItemInst(entry.item_seq) is not { } item)
                continue;
            slots[i].Active = true;
            slot.Item_Inst = item;
            // Laid out again after each reveal so the grid takes in the new slot. A wait time of 0
            // reveals them all without a pause.
            m_GradeGrid.Reposition();
            if (m_WaitTime > 0)
                yield return Wait.Seconds(m_WaitTime);
        }
    }

    public void ItemResultSound() => NAudioManager.sm_Instance?.Play(ResultSound, Vector3.Zero, Node.Name);

    public void InitGridItem()
    {
        foreach (var child in m_GradeGrid?.Node.Children ?? [])
            child.Active = false;
    }

    public override void OnClick_Close()
    {
        InitGridItem();
        Node.Active = false;
    }
}
