/*
 * Lists the looks a hero can choose and marks the one worn. UpdateGui clears the old entries, adds
 * the hero's own look and the allowed costumes, and only then marks one, because SelectCostume
 * reaches active entries only.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Items;

/// <summary>The hero's own look first, then each costume of the group that the hero's grade allows, in the table's order.</summary>
public partial class NCostumeListGui : NAddScrollViewItem
{
    private IEnumerable<NCostumeObjGui> Entries =>
        mGrid?.Node.Children.Where(child => child.Active).Select(child => child.Get<NCostumeObjGui>()).OfType<NCostumeObjGui>() ?? [];

    /// <summary>The entry whose mark is shown.</summary>
    public NCostumeObjGui? SelectedEntry => Entries.FirstOrDefault(entry => entry.IsSelected);

    public void UpdateGui(int group, int grade)
    {
        UnActiveChild();
        var manager = NCostumeManager.sm_Instance;
        if (AddItemSelf<NCostumeObjGui>() is { } own)
            own.StartRoutine(own.UpdateCostumeObjGuiByCardDataCo(manager?.CardInstance?.CardData));
        foreach (var costume in NDataManager.sm_Instance?.DATA_COSTUME_MAP.Values.AsEnumerable() ?? [])
        {
            // A costume grade below 1 suits any hero; otherwise the hero's grade must be higher,
            // so grade 3 needs a hero of at least 4.
            if (costume.m_CardGroup == group && (costume.m_CardGrade < 1 || costume.m_CardGrade < grade))
                AddItemSelf<NCostumeObjGui>()?.CostumeData = costume;
        }
        if (manager?.CardInstance is { } hero)
            SelectCostume(hero.BaseInfo.costume_index);
        StartRoutine(ResetPositionCo());
    }

    public void SelectCostume(uint costume)
    {
        // Costume 0 means the own look, the entry without CostumeData. Setting every entry also
        // clears the previous mark.
        foreach (var entry in Entries)
            entry.SetSelect(costume == 0 ? entry.CostumeData is null : entry.CostumeData?.m_CostumeIndex == costume);
    }
}
