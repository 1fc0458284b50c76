using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;

namespace Quilbrook.Tutorial;

/// <summary>
/// The infinite tower's introduction on its selection screen: the tower's switch, its time left and the element that it
/// favours, and the open gate of the highest tower that the player can enter.
/// </summary>
public partial class NTutoEle_Infi : NTutoElementGui
{
    private const int SwitchPage = 0;
    private const int TimePage = 1;
    private const int ElementPage = 2;
    private const int GatePage = 3;
    private const int ClearingPage = 5;

    /// <summary>The balloon at the head of the screen, which stands where the season's plate does.</summary>
    private const int TalkAbove = 1;

    public Label? m_lbAttrJoin;
    public Label? m_lbRemainTime;
    public Sprite? m_SelectAttribute;

    private static NSceneInfiniteSelectRootGui? Towers => NSceneInfiniteSelectRootGui.sm_Instance;

    /// <summary>The notice of the element that the tower favours, in its colour; empty for none.</summary>
    public static string ElementNotice(NAttribute element) =>
        element == NAttribute.None
            ? ""
            : NUtil.Localize("DragonTower_Globa_Desc")
                .Replace(
                    "{0}",
                    $"[{NUtil.ToRGBHex(NCardData.GetAttributeColor(element, 1))}]{NUtil.Localize($"Label_Attribute_{element.ToString()}")}",
                    StringComparison.Ordinal
                );

    /// <summary>The last of the leading towers whose gates are open and shown.</summary>
    public static Node? LastOpenGate(IEnumerable<Sprite?> gates) =>
        gates.TakeWhile(gate => gate.Live?.Node is { ActiveInHierarchy: true }).LastOrDefault()?.Node;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        ShowSeasonPlate(m_ShowTalkFrame != TalkAbove);
        if (ElementIndex == ElementPage && m_SelectAttribute is not null && ShownElement() is { } shown)
            m_SelectAttribute.SpriteName = shown.SpriteName;
        else if (ElementIndex == GatePage && Towers is { } towers && m_BtnNextObj.Live is { } next)
            next.Position = towers.GetTutoTowerPosition() with { Z = next.Position.Z };
    }

    public override void EndTutoElement()
    {
        base.EndTutoElement();
        ShowSeasonPlate(true);
    }

    /// <summary>
    /// The pages that talk at the head of the screen hide the season's plate, which their balloon would half cover, and show
    /// its facts under the balloon instead.
    /// </summary>
    private static void ShowSeasonPlate(bool show) => Towers?.m_SeasonPlate?.Active = show;

    /// <summary>The screen's mark of the favoured element: its own large one, or else the small one beside the time left.</summary>
    private static Sprite? ShownElement() => Towers?.m_SelectAttribute ?? Towers?.m_Attribute.FirstOrDefault();

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == SwitchPage)
            Towers?.m_tgSwitchTower.Value = true;
        else if (ElementIndex == ClearingPage)
            ClearTutorial();
        return true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ShowSeasonPlate(true);
    }

    protected override void OnFrame()
    {
        if (ElementIndex == TimePage && Towers is { } towers)
        {
            m_lbRemainTime?.Text = towers.m_RemainTime.Text;
            if (NInfiniteInven.sm_Instance?.m_TowerData is { } tower)
                m_lbAttrJoin?.Text = ElementNotice(tower.m_Attribute);
        }
        else if (ElementIndex == GatePage && Towers is { } screen)
            KeepNextOn(LastOpenGate(screen.TowerEnterObjList.Select(tower => tower.Live?.m_OpenGate)));
    }
}
