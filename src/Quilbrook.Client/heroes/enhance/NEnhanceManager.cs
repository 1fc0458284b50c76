using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>
/// The enhance scene: the hero on its stage with the picked materials before it, the questions before they are given up,
/// and the presentation that consumes them one after another while the gauge fills.
/// </summary>
public partial class NEnhanceManager : NHeroDirectionManager
{
    public static NEnhanceManager? sm_Instance => Current<NEnhanceManager>.Instance;

    /// <summary>The hero's enhance points before and after the last answer, which the answer writes.</summary>
    public static uint sm_LastSelectEnhancePoint { get; set; }

    public static uint sm_NextSelectEnhancePoint { get; set; }

    /// <summary>The points of the material counted last.</summary>
    public static int sm_LastPersentPoint { get; set; }

    protected override IGrowthGauge? GrowthScreen => Gauge;

    private static NHeroEnhanceGui? Gauge => NHeroEnhanceGui.sm_Instance;

    /// <summary>The enhance button: asks about the picks, then whether to go on.</summary>
    public void Enhance()
    {
        if (NCardTroopInven.SelectedHero is not { } hero)
            return;
        if (hero.GetCardEnhance() >= NConstantsCS.CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL)
            NotifyNamed("Message_HeroRf_MaxRfErr_Name", "Message_HeroRf_MaxRfErr");
        else if (SelectedMaterials is [])
            NotifyNamed("Message_HeroRf_NoneSelectErr_Name", "Message_HeroRf_NoneSelectErr");
        else if (
            NCheck.sm_Instance is not { } check
            || !check.Check_Hero_Use(SelectedMaterials, CheckHeroAction.Enhance, this, nameof(SendPacketHeroEnhance))
        )
            NYNMessageBox.Ask(NUtil.Localize("Message_HeroRf_RfChk"), SendPacketHeroEnhance);
    }

    /// <summary>Sends the enhancement, once the gold is there. Also the target of the questions by name.</summary>
    public void SendPacketHeroEnhance()
    {
        if (NCardTroopInven.SelectedHero is not { } hero || SelectedMaterials is [])
            return;
        var gold = NDataManager.GetPriceHeroEnhanceGold(hero, SelectedMaterials, false, false);
        if (!NUserInstance.CheckWealthBalance(WealthType.Gold, gold))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return;
        }
        NSession.Request(session => session.Process_CardEnhance());
    }

    public override float SetNextEffect(int index) => ConsumeMaterial(index);

    /// <summary>Says that the hero grew, and opens the result with the materials that the answer took.</summary>
    public override IEnumerator PushResultDlg(float wait)
    {
        NNotice.Show("Label_HeroEnhant_Success");
        if (wait > 0)
            yield return Wait.Seconds(wait);
        if (NSession.sm_Session is not null && NSceneEnhanceRootGui.sm_Instance is { m_ResultDlg: { } template })
            PushDialog(template)?.Get<NEnhanceResultDlg>()?.UpdateGui(m_BackupMaterials ?? []);
        RestCamera();
    }

    public void ChangeToHeroItem() => ChangeToStage(SceneStage_HeroItem);

    protected override void OnStart()
    {
        SetCurrentStage(SceneStage_Enhance);
        base.OnStart();
        NUserInstance.sm_Instance?.ProcessTutorial();
        Build_TargetPlayer();
        Init_MaterialPlayers();
    }

    protected override float ProcessMaterial()
    {
        if (Gauge is { } gauge && GetMaterialCard(EffectStartIndex) is { } material)
            gauge.DirectProcess(material);
        return EffectWaitProcTime;
    }

    private static void NotifyNamed(string caption, string text) =>
        NOkMessageBox.OpenMessageBox(NUtil.Localize(caption), NUtil.Localize(text));
}
