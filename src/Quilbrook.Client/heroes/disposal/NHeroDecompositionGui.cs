/*
 * Supplies the shared choice and batch loop with what decomposition needs: a grade floor, a batch
 * size, the questions and the request. The start button goes through AskAndStart, whose
 * confirmation calls StartCardDecomposition by name, and each run of the loop sends one batch.
 * Rewards gather in m_Rewards through AddReward until OpenReward shows them and starts a new list.
 */
using Quilbrook.App;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Heroes;

/// <summary>The heroes chosen for decomposition, sent in batches of 15, with the rewards of all batches shown together at the end.</summary>
public partial class NHeroDecompositionGui : HeroDisposalPanel, IHeroDecompositionPanel
{
    private const string RewardPath = "bundle/gui/achievement/NAchieveRewardResultDlgPrefab";

    public Label? m_lbDecompositionCount;
    public List<NetRewardData> m_Rewards = [];

    public static NHeroDecompositionGui? sm_Instance => Current<NHeroDecompositionGui>.Instance;

    public bool AddDecompositionHeroInfo(NCardInstance? hero)
    {
        if (hero?.CardData is not { } row)
        {
            NOkMessageBox.Notify("Message_Troop_Wrong_Info");
            return false;
        }
        // The floor is tested against the grade in the hero's table row, not the one it has grown
        // to, and a hero exactly at the floor passes.
        if (row.m_InitGrade < Restriction.CardDeComposeMinGrade)
        {
            NOkMessageBox.Notify("ERROR_CARD_DECOMBINE_GRADE");
            return false;
        }
        // Choose skips a hero that is already in the list, so adding one twice still answers true
        // and counts it once.
        Choose(hero.Card_Seq);
        return true;
    }

    public void RemoveDecompositionHeroInfo(ulong cardSeq) => Unchoose(cardSeq);

    public override void UpdateCount() => m_lbDecompositionCount?.Text = m_SelectedHeroList.Count.ToString(Invariant.Culture);

    /// <summary>Adds a batch's rewards to those collected: the same reward in the same place counts up.</summary>
    public void AddReward(List<NetRewardData> rewards) => Merge(m_Rewards, rewards);

    public static void Merge(List<NetRewardData> collected, IEnumerable<NetRewardData> rewards)
    {
        foreach (var reward in rewards)
        {
            // Place and index together identify a reward: with 3 held and 2 arriving for the same
            // pair, the held entry becomes 5. An entry just appended is searched too, so
            // duplicates within one batch also add up.
            if (collected.Find(kept => kept.RewardReposit == reward.RewardReposit && kept.RewardIndex == reward.RewardIndex) is { } same)
                same.RewardCount += reward.RewardCount;
            else
                collected.Add(reward);
        }
    }

    public void OpenReward()
    {
        if (m_Rewards is [])
            return;
        if (Dialogs.Open<NAchieveRewardResultDlg>(RewardPath) is { } result)
        {
            result.UpdateMessage(isExceeding: false, isRewardPost: false);
            result.UpdateGui([.. m_Rewards]);
        }
        // The list is replaced even when the dialog did not open, so the next decomposition starts
        // counting from nothing.
        m_Rewards = [];
    }

    public void OnClick_StartHeroDecomposition() => AskAndStart();

    public void StartCardDecomposition() => StartLoop();

    protected override int BatchSize => (int)Restriction.CardDeCompose;

    protected override CheckHeroAction Action => CheckHeroAction.Decombine;

    /// <summary>
    /// The confirmation finds this method by its name on the panel, and nameof keeps the text right
    /// when the method is renamed.
    /// </summary>
    protected override string FollowUp => nameof(StartCardDecomposition);

    protected override NHeroGradeSelectDlg.SelectMode GradeMode => NHeroGradeSelectDlg.SelectMode.Decomposition;

    protected override (string Caption, string Text) NothingChosen => ("Label_Common_Notify", "Message_Hero_SellNoneHeroErr");

    protected override string Question(bool highGrade) => highGrade ? "Message_Hero_Decomposition_0001" : "Message_Hero_DecompositionChk";

    protected override IEnumerator Send(NSession session, List<ulong> batch) => session.Process_CardDeCombine(batch);
}
