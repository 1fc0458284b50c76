using Quilbrook.App;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>
/// The potential scene: the hero on its stage, and the presentation that counts the consumed items and then the consumed
/// heroes into its potential, one after another.
/// </summary>
public partial class NCardPotentialManager : NHeroDirectionManager, IPotentialPresentation
{
    private const string ResultDlgPath = "bundle/gui/heropotential/NPotentialResultDlg";

    /// <summary>The items that the last answer consumed, which the presentation counts before the heroes.</summary>
    public List<NItemInstance> m_BackupMaterialItem = [];

    public void KeepMaterialItems(List<NItemInstance> items) => m_BackupMaterialItem = items;

    public static NCardPotentialManager? sm_Instance => Current<NCardPotentialManager>.Instance;

    /// <summary>The hero's potential points before and after the last answer, which the answer writes.</summary>
    public static int sm_LastSelectPotentialPoint { get; set; }

    public static int sm_NextSelectPotentialPoint { get; set; }

    /// <summary>The points of the material counted last.</summary>
    public static int sm_LastPersentPoint { get; set; }

    public override int BackUpMatCount => m_BackupMaterialItem.Count + base.BackUpMatCount;

    protected override NHeroGrowthRootGui? GrowthScreen => Screen;

    private static NSceneCardPotentialRootGui? Screen => NSceneCardPotentialRootGui.sm_Instance;

    public override void ClearBackUp()
    {
        base.ClearBackUp();
        m_BackupMaterialItem.Clear();
    }

    /// <summary>Whether the hero's potential may grow now; says why not, unless the content is shut.</summary>
    public static bool CheckPossiblePotential(NCardInstance? hero)
    {
        if (NUserInstance.IsLockContent(NPolicyLockContent.Potential, true) || hero is null)
            return false;
        if (!hero.IsExistPotential)
        {
            NOkMessageBox.Notify("Potential_War_NotExistPoten");
            return false;
        }
        if (hero.PotentialLevel < hero.PossibleMaxPotentialLv)
            return true;
        NOkMessageBox.Show(NUtil.Localize(WhyNoMore(hero)));
        return false;
    }

    /// <summary>At the table's end the potential is full; short of it, transcendence opens the next level.</summary>
    public static string WhyNoMore(NCardInstance hero) =>
        hero.PotentialLevel >= hero.MaxPotentialLv ? "Potential_War_MaxEnhance"
        : !hero.IsMaxTranscendence ? "Potential_War_NeedTranscendence"
        : "";

    /// <summary>The consumed material at an index: the items first, then the heroes.</summary>
    public NItemInstance? GetMaterialItem(int index) => m_BackupMaterialItem.ElementAtOrDefault(index);

    public NCardInstance? GetMaterialHero(int index) =>
        index < m_BackupMaterialItem.Count ? null : GetMaterialCard(index - m_BackupMaterialItem.Count);

    /// <summary>Plays the hero's effect for the material at the index, and tells how long to wait for it.</summary>
    public override float SetNextEffect(int index)
    {
        if (index >= BackUpMatCount)
            return 0;
        if (m_DirectOwner is not null)
            PlayRaised(m_TargetPlayer, m_DirectOwner);
        return m_MatWaitDuration;
    }

    public override IEnumerator PushResultDlg(float wait)
    {
        NNotice.OpenNotice(NUtil.Localize("Potential_Enhance_Success"));
        yield return ShowChangeResult(wait, NHeroChangeInfoDlg.Mode.Potential, ResultDlgPath);
    }

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_HeroPotential);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
        Build_TargetPlayer();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NCardTroopInven.sm_Instance?.ClearSelectionCardList();
    }

    protected override float ProcessMaterial()
    {
        Screen?.DirectProcess(GetMaterialItem(EffectStartIndex), GetMaterialHero(EffectStartIndex));
        return EffectWaitProcTime;
    }
}
