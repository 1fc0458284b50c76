/*
 * Draws one collection's conditions by handing out the slots of m_CollectObject in order, heroes
 * first and then one slot for each hero a job asks for. Set stores the row, and UpdateGui redraws
 * it from the current stores, so it can run again after a reward is taken. Choosing the group
 * writes its key to NCollectionDlg, which then redraws the selection.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Heroes;

/// <summary>One collection in the dialog: its name, a slot for each hero and each job it asks for, and its marks.</summary>
public partial class NCollectGroupGui : Component
{
    public NCollectData? m_Data;
    public Label? m_CollectGroupName;
    public Node? m_TakeAble;
    public NCollectObjGui?[] m_CollectObject = [];
    public Toggle? m_TgSelected;
    public Node? m_Clear;

    public NCollectData? Data => m_Data;

    public void Set(NCollectData data)
    {
        m_Data = data;
        UpdateGui();
    }

    public void UpdateGui()
    {
        if (m_Data is not { } row || NDataManager.sm_Instance is not { } data || NCollectionInven.sm_Instance is not { } store)
            return;
        m_CollectGroupName?.Text = NUtil.Localize(row.m_NameNS);
        m_TakeAble?.Active = store.IsPossibleTake(row.m_Index);
        var taken = store.IsTake(row.m_Index);
        // A slot counts as free while its node is inactive, so all are switched off before any is
        // handed out. Without this a redraw would find no free slots.
        foreach (var slot in m_CollectObject)
            slot?.Node.Active = false;
        var deck = NCollectionInven.BaseDeck();
        var user = NUserInstance.sm_Instance;

        foreach (var index in row.m_Cards)
        {
            if (data.FindCardData(index) is not { } hero || GetEmptyCollect() is not { } slot)
                continue;
            var lit =
                taken
                || row.m_CollectType switch
                {
                    NCollect.Collect => user?.IsExistedCardData(index) == true,
                    NCollect.TroopIn => deck is not null && NCollectionInven.HasHero(deck, index),
                    _ => false,
                };
            slot.Node.Active = true;
            slot.UpdateGui(hero, NJobType.None, lit);
        }
        foreach (var (job, count) in row.m_Jobs)
        {
            var have = NCollectionInven.CountJob(deck, job);
            for (var i = 0; i < count && GetEmptyCollect() is { } slot; i++)
            {
                // The count of matching heroes runs down as slots light: with 3 asked for and 2 in
                // the deck, two light and the third stays dark.
                var lit = taken || (row.m_CollectType == NCollect.TroopIn && have-- > 0);
                slot.Node.Active = true;
                slot.UpdateGui(null, job, lit);
            }
        }
        m_Clear?.Active = taken;
    }

    /// <summary>
    /// The caller must activate the slot before asking again, or it gets the same one. Null means
    /// the slots have run out, and further conditions are not drawn.
    /// </summary>
    public NCollectObjGui? GetEmptyCollect() => m_CollectObject.FirstOrDefault(slot => slot is { Node.Active: false });

    /// <summary>Chooses this collection when its toggle is turned on; the toggle's first notice, off, does nothing.</summary>
    public void OnClick_SelectGroup()
    {
        if (m_TgSelected is { Value: true } && m_Data is { } row && NCollectionDlg.sm_Instance is { } dialog)
        {
            dialog.m_SeletedDataKey = row.m_Index;
            dialog.UpdateSelete();
        }
    }
}
