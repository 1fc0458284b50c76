using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>
/// What the sale and the decomposition panels share: the chosen heroes in the order of choice, the questions before they
/// go, and the loop that sends them in batches, one after another, each behind a second's wait.
/// </summary>
public abstract class HeroDisposalPanel : NGuiBase
{
    private const float WaitBeforeBatch = 1;

    public List<ulong> m_SelectedHeroList = [];
    public List<ulong> m_splitheroList = [];

    /// <summary>The most heroes in one request.</summary>
    protected abstract int BatchSize { get; }

    protected abstract CheckHeroAction Action { get; }

    protected abstract string FollowUp { get; }

    protected abstract (string Caption, string Text) NothingChosen { get; }

    /// <summary>The grade dialog's mode for this panel.</summary>
    protected abstract NHeroGradeSelectDlg.SelectMode GradeMode { get; }

    /// <summary>The final question, which is another when one of the heroes was born above grade 4.</summary>
    protected abstract string Question(bool highGrade);

    protected abstract IEnumerator Send(NSession session, List<ulong> batch);

    public abstract void UpdateCount();

    public bool IsSelectedCard(ulong cardSeq) => m_SelectedHeroList.Contains(cardSeq);

    public bool IsEmptySelect() => m_SelectedHeroList is [];

    /// <summary>The first batch of the choice, which the answer then takes out of it.</summary>
    public static List<ulong> NextBatch(List<ulong> chosen, int size) => [.. chosen.Take(size)];

    public void UnSelectedHeroListAll()
    {
        foreach (var seq in m_SelectedHeroList)
            NCardTroopInven.sm_Instance?.SetSelected(seq, false);
        m_SelectedHeroList.Clear();
    }

    public void OnClick_SelectGrade()
    {
        UnSelectedHeroListAll();
        UpdateCount();
        NHeroGradeSelectDlg.Mode = GradeMode;
        NHeroManager.sm_Instance?.PushDialog(NConstants.NHeroGradeSelectDlg_Path);
    }

    public override void OnClick_Close()
    {
        UnSelectedHeroListAll();
        base.OnClick_Close();
    }

    /// <summary>Asks about the heroes worth keeping, or else the final question, and then starts the loop.</summary>
    protected void AskAndStart()
    {
        if (m_SelectedHeroList is [])
        {
            var (caption, text) = NothingChosen;
            NOkMessageBox.OpenMessageBox(NUtil.Localize(caption), NUtil.Localize(text));
            return;
        }
        List<NCardInstance> heroes = [.. m_SelectedHeroList.Select(Owned).OfType<NCardInstance>()];
        var question = Question(heroes.Exists(hero => hero.CardData?.m_InitGrade > 4));
        if (NCheck.sm_Instance?.Check_Hero_Use(heroes, Action, this, FollowUp) != true)
            NYNMessageBox.Ask(NUtil.Localize(question), () => new Callback(this, FollowUp).Invoke());
    }

    protected void StartLoop() => StartRoutine(BatchCo());

    protected static NCardInstance? Owned(ulong cardSeq) => NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(cardSeq);

    protected void Choose(ulong cardSeq)
    {
        if (!m_SelectedHeroList.Contains(cardSeq))
            m_SelectedHeroList.Add(cardSeq);
        UpdateCount();
    }

    protected void Unchoose(ulong cardSeq)
    {
        NCardTroopInven.sm_Instance?.SetSelected(cardSeq, false);
        m_SelectedHeroList.Remove(cardSeq);
        UpdateCount();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateCount();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NCardTroopInven.sm_Instance?.SelectionCardList.Clear();
    }

    private IEnumerator BatchCo()
    {
        NPopupMessageBoxScreenCover.OpenPopupMessageBox(NUtil.Localize("SystemMSG_WaitForServer"), showSpiral: true);
        yield return Wait.Seconds(WaitBeforeBatch);
        m_splitheroList.Clear();
        if (m_SelectedHeroList.Count > BatchSize)
            m_splitheroList.AddRange(NextBatch(m_SelectedHeroList, BatchSize));
        var batch = m_splitheroList is [_, ..] ? m_splitheroList : m_SelectedHeroList;
        NSession.Request(session => Send(session, batch));
    }
}
