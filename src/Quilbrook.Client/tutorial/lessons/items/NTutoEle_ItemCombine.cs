using Quilbrook.Items;

namespace Quilbrook.Tutorial;

/// <summary>
/// The recipes of item making: the list is sorted by grade from its first category, and the Next button, with a copy of the
/// first recipe on it, stands on that recipe and chooses it.
/// </summary>
public partial class NTutoEle_ItemCombine : NTutoElementGui
{
    private const int RecipePage = 1;
    private const int ClearingPage = 4;

    private NItemCombineObject? m_BtnCombineObjectGui;
    private NItemCombineObject? m_ItemCombineObjectGui;

    private static NSceneItemMakeRootGuiV3? Making => NSceneItemMakeRootGuiV3.sm_Instance;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == 0 && Making is { } making)
        {
            if (making.m_tgCategory is [{ } first, ..])
                first.Value = true;
            making.SetSortAbility(MakeItemSort.Grade);
            making.m_ListGui.m_UpdateCOC = false;
        }
        else if (ElementIndex == RecipePage)
            FindFirstRecipe();
    }

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == RecipePage)
            m_ItemCombineObjectGui.Live?.OnClick_Show();
        else if (ElementIndex == ClearingPage)
            ClearTutorial();
        return true;
    }

    protected override void OnFrame()
    {
        if (ElementIndex == RecipePage)
            KeepNextOn(m_ItemCombineObjectGui);
    }

    private void FindFirstRecipe()
    {
        if (Making?.m_ListGui.GetActiveChild(0) is not { } recipe)
            return;
        m_ItemCombineObjectGui = recipe;
        if ((m_BtnCombineObjectGui = OnNextButton<NItemCombineObject>()) is { } copy)
            copy.UpdateGui(recipe.combine_data, false);
    }
}
