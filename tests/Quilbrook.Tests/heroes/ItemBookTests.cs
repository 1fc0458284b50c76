/*
 * Opens the item book scene with some grades shut and checks its grade filter and its rows. Open
 * stores the shut grades before the scene is instantiated, steps frames until the list's instance
 * can be used, and chooses item type 1. Each test then calls UpdateGui, which turns the chosen
 * label into a filter and fills the list.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Items;
using Quilbrook.User;

namespace Quilbrook.Tests.Heroes;

/// <summary>The item book's grade filter, with shut grades left out of it.</summary>
public sealed class ItemBookTests : ClientTest
{
    public static TheoryData<string, string, int> Choices =>
        new()
        {
            { "", "Label_Item_Grade_5", 5 },
            { "ItemLegend", "Label_Item_Grade_6", 6 },
            { "ItemLegend", "Label_Item_Grade_7", 7 },
            { "ItemMyth", "Label_Item_Grade_7", 7 },
            { "ItemLegend, ItemMyth", "Label_Item_Grade_7", 7 },
        };

    /// <summary>
    /// Shutting a grade shortens the popup, so a filter taken from the label's position would slip
    /// by one or two; the grade must come from the label itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void EachGradeLabelFiltersTheGradeItNames(string shut, string label, int grade)
    {
        var list = Open(shut);
        list.m_PopupSort!.Value = NUtil.Localize(label);
        list.UpdateGui();

        Assert.Equal(grade, list.m_SelectFilter);
        Assert.All(list.m_List, row => Assert.Equal(grade, row.m_ItemGrade));
    }

    [Fact]
    public void AShutGradeIsNeitherOfferedNorListed()
    {
        var list = Open("ItemLegend");
        list.UpdateGui();

        Assert.DoesNotContain(NUtil.Localize("Label_Item_Grade_5"), list.m_PopupSort!.Items);
        Assert.NotEmpty(list.m_List);
        Assert.DoesNotContain(list.m_List, row => row.m_ItemGrade == 5);
        // Shutting a grade must not take the enhancing materials out of the list as well.
        Assert.Contains(list.m_List, row => row.IsEnhanceMaterial);
    }

    private NItemBookListGui Open(string shut)
    {
        Settings.Set(BuildLocks.ContentsSetting, shut);
        AssetLoader.LoadAsset<Template>("bundle/gui/book/NSceneItemBookRootGui")!.Instantiate(Node.Find("UI Camera"));
        StepFrames();
        var list = NItemBookListGui.sm_Instance!;
        list.m_Type = 1;
        return list;
    }
}
