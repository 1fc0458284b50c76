using Quilbrook.App;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

/// <summary>
/// Gathers up to fifteen heroes to seal. No call of the realm seals heroes yet, so the confirmed choice goes no further than
/// the list of their numbers.
/// </summary>
public partial class NHeroSealInfoGui : NAddScrollViewItem
{
    public List<NUpdateCardInstInfo> m_SelectedCardInstList = [];
    public Grid? mGradeGrid;
    public Label? m_seal_count;
    public Label? m_rune_count;
    public Vector3 m_CardLocalScale = Vector3.One;

    public static NHeroSealInfoGui? sm_Instance => Current<NHeroSealInfoGui>.Instance;

    private static int Most => (int)Restriction.HeroSellCount;

    public int GetCardCount() => m_SelectedCardInstList.Count;

    public bool AddSealCardInfo(NUpdateCardInstInfo card)
    {
        if (m_SelectedCardInstList.Count >= Most || AddItemSelf<NUpdateCardInstInfo>() is not { } shown)
            return false;
        shown.Node.LocalScale = m_CardLocalScale;
        shown.ResetCardInfo();
        shown.mCardInst = card.mCardInst;
        shown.UpdateByCardInst();
        shown.SetSelected(true, false);
        m_SelectedCardInstList.Add(shown);
        ResetPosition();
        UpdateCount();
        return true;
    }

    public void RemoveSealCardInfo(NUpdateCardInstInfo card)
    {
        var seq = card.mCardInst?.Card_Seq;
        if (m_SelectedCardInstList.Find(shown => shown.mCardInst?.Card_Seq == seq) is { } entry)
        {
            entry.Node.Active = false;
            m_SelectedCardInstList.Remove(entry);
        }
        if (seq is { } cardSeq && NHeroDeckInvenGui.sm_Instance?.FindCharCardGui(cardSeq) is { } listed && listed != card)
            listed.SetSelected(false, true);
        ResetPosition();
        UpdateCount();
    }

    public bool IsContainCard(NUpdateCardInstInfo card) =>
        m_SelectedCardInstList.Exists(shown => shown.mCardInst?.Card_Seq == card.mCardInst?.Card_Seq);

    public void UpdateCount()
    {
        m_seal_count?.Text = $"{GetCardCount().ToString(Invariant.Culture)} / {Most.ToString(Invariant.Culture)}";
        m_rune_count?.Text = GetCardCount().ToString(Invariant.Culture);
    }

    public void OnClick_StartHeroSeal()
    {
        if (m_SelectedCardInstList is [])
        {
            NOkMessageBox.OpenMessageBox(
                NUtil.Localize("Message_Hero_SellNoneHeroErr_Name"),
                NUtil.Localize("Message_Hero_SellNoneHeroErr")
            );
            return;
        }
        var high = m_SelectedCardInstList.Exists(shown => shown.mCardInst?.CardData?.m_InitGrade >= 5);
        NYNMessageBox.Ask(NUtil.Localize(high ? "봉인대상영웅5성" : "영웅봉인여부"), SendPacketHeroSeal);
    }

    /// <summary>The chosen heroes' numbers, in the order of choice, which a seal call is to carry.</summary>
    public List<ulong> SealedSeqs => [.. m_SelectedCardInstList.Select(shown => shown.mCardInst?.Card_Seq ?? 0).Where(seq => seq != 0)];

    /// <summary>The realm has no call that seals heroes yet, so the confirmed choice is kept and the player told so.</summary>
    public void SendPacketHeroSeal()
    {
        if (SealedSeqs is [_, ..])
            ComingSoon.Show();
    }

    public override void OnClick_Close()
    {
        foreach (var shown in m_SelectedCardInstList)
            if (shown.mCardInst is { } hero && NHeroDeckInvenGui.sm_Instance?.FindCharCardGui(hero.Card_Seq) is { m_Selected: true } listed)
                listed.SetSelected(false, true);
        base.OnClick_Close();
    }
}
