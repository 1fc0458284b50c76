using GameLoad;
using Quilbrook.App;
using static Quilbrook.Data.NConstantsCS.CardEnhanceDefine;

namespace Quilbrook.Heroes;

/// <summary>
/// The result of an enhancement: each material with the level step or the fill that it brought, the gold paid, and the
/// hero's level and main stats before and after.
/// </summary>
public partial class NEnhanceResultDlg : NGuiBase
{
    private const string OwnerCardPath = "bundle/gui/hero/pfHeroCardInfoGuiSmall";
    private const string MaterialCardPath = "bundle/gui/hero/pfHeroCardInfoGuiSmallV3";

    public NCardInstance? m_OwnerInst;
    public Node? m_wgtMainCardIcon;
    public NUpdateCardInstInfo? m_Owner;
    public Node[] m_wgtMatCardIconList = [];
    public List<NUpdateCardInstInfo> m_Mats = [];
    public List<Label> m_lbEnhanceValue = [];

    /// <summary>How a difference is written, with {0} for the number.</summary>
    public string m_AddFormat = "+{0}";

    public Label? m_txBeforeEnhance,
        m_txBeforeLife,
        m_txBeforeAd,
        m_txBeforeAp,
        m_txBeforeDef,
        m_txBeforeReg;
    public Label? m_txAfterEnhance,
        m_txAfterLife,
        m_txAfterAd,
        m_txAfterAp,
        m_txAfterDef,
        m_txAfterReg;
    public Label? m_txEnhance_Add,
        m_txLife_Add,
        m_txAd_Add,
        m_txAp_Add,
        m_txDef_Add,
        m_txReg_Add;
    public Label? m_txCost;

    public static NEnhanceResultDlg? sm_Instance => Current<NEnhanceResultDlg>.Instance;

    /// <summary>What the result compares: the enhance level, then life, attack, magic, armour and resistance.</summary>
    private readonly record struct Values(int Enhance, long Life, long Ad, long Ap, long Def, long Reg)
    {
        public long[] Stats => [Life, Ad, Ap, Def, Reg];
    }

    /// <summary>What one material brought: a step from one level to another, or the fill reached within a level.</summary>
    public static string[] MaterialSteps(int grade, uint before, IEnumerable<NCardInstance?> materials)
    {
        var (points, (level, _)) = (before, NCardData.EnhanceCalculator(grade, before));
        var steps = new List<string>();
        foreach (var row in materials.Select(material => material?.CardData).OfType<NCardData>())
        {
            points += NCardData.EnhancePoint(row.m_InitGrade, row.m_EnhanceAmp);
            var (reached, fill) = NCardData.EnhanceCalculator(grade, points);
            steps.Add(
                reached > level
                    ? string.Format(Invariant.Culture, "[00AE00]{0} > {1}", level, reached)
                    : string.Format(Invariant.Culture, "{0:f0}%", fill * 100)
            );
            level = Math.Max(level, reached);
        }
        return [.. steps];
    }

    public void InitCardInfo()
    {
        if (NManagerBase.sm_BaseInstance is not { } scene)
            return;
        m_Owner = scene.CreateGui(OwnerCardPath, m_wgtMainCardIcon, CachingType.Mortality_LoadStep)?.Get<NUpdateCardInstInfo>();
        m_Owner?.m_EnhanceAMPMsg = false;
        m_Mats.Clear();
        foreach (var anchor in m_wgtMatCardIconList)
        {
            if (scene.CreateGui(MaterialCardPath, anchor, CachingType.Mortality_LoadStep)?.Get<NUpdateCardInstInfo>() is not { } card)
                continue;
            card.Node.Active = false;
            m_Mats.Add(card);
        }
    }

    /// <summary>Leaves the scene once the hero can be enhanced no further; else the gauge previews the next enhancement.</summary>
    public override void OnNotify_Close()
    {
        if (m_OwnerInst?.GetCardEnhance() >= MAX_CARD_ENHANCE_LEVEL)
            NEnhanceManager.sm_Instance?.ChangeToPreSceneStage();
        else
            NHeroEnhanceGui.sm_Instance?.UpdateHeroEnhanceGui();
        base.OnNotify_Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NManagerBase.sm_BaseInstance?.IsScenePresentation = false;
    }

    private static void Show(Label?[] labels, IEnumerable<long> numbers, string format = "{0}")
    {
        foreach (var (label, number) in labels.Zip(numbers))
            label?.Text = string.Format(Invariant.Culture, format, NUtil.Grouped(number));
    }

    private void ShowMaterials(NCardInstance hero, NCardInstance[] materials)
    {
        var shown = materials.OfType<NCardInstance>().Where(material => material.CardData is not null).ToList();
        var steps = MaterialSteps(hero.GetCardGrade(), NEnhanceManager.sm_LastSelectEnhancePoint, shown);
        // The places beyond the materials take no room.
        for (var i = 0; i < m_wgtMatCardIconList.Length; i++)
            m_wgtMatCardIconList[i].Active = i < shown.Count;
        for (var i = 0; i < Math.Min(Math.Min(m_Mats.Count, m_lbEnhanceValue.Count), shown.Count); i++)
        {
            m_Mats[i].Node.Active = true;
            m_Mats[i].Card_Inst = shown[i];
            m_lbEnhanceValue[i].Text = steps[i];
        }
    }
}
