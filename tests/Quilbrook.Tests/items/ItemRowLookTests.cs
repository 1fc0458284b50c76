/*
 * Checks the look of items from table rows built in memory, with no realm or bag. The first test
 * covers name colour and slot frame over the grades, the second the full name with its colour
 * tags.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Items;

/// <summary>How a grade shows on an item: the colour of its name and the frame of its slot, which are not the same colours.</summary>
public sealed class ItemRowLookTests : ClientTest
{
    /// <summary>
    /// Grades 1 to 7 are the regular range. 0 below it and 8 above it fall back to white and the
    /// plain frame, which grade 1 has too.
    /// </summary>
    [Theory]
    [InlineData(0, "FFFFFF", "grade_nomal")]
    [InlineData(1, "FFFFFF", "grade_nomal")]
    [InlineData(2, "00FF00", "grade_Luxury")]
    [InlineData(3, "3FBCEF", "grade_rare")]
    [InlineData(4, "FF00FF", "grade_hero")]
    [InlineData(5, "FF0000", "grade_Legend")]
    [InlineData(6, "FFEB04", "grade_myth")]
    [InlineData(7, "D3AA00", "grade_athanasia")]
    [InlineData(8, "FFFFFF", "grade_nomal")]
    public void EachGradeHasItsNameColourAndItsFrame(int grade, string colour, string frame)
    {
        var row = new NItemData { m_ItemGrade = (byte)grade };

        Assert.Equal((colour, frame), (NUtil.ToRGBHex(NItemData.GetItemGradeColor(grade)), row.GetItemGrade(grade, NItemType.Weapon)));
        // The row's own method must give the same colour as the static one that takes a grade.
        Assert.Equal(colour, NUtil.ToRGBHex(row.GetItemGradeColor()));
    }

    /// <summary>
    /// With set id 0 the set label is left out; any other id, such as 3, puts it in brackets in its
    /// own green.
    /// </summary>
    [Theory]
    [InlineData(0, "[FF00FF]{0}[FFFFFF] Item_Untranslated")]
    [InlineData(3, "[FF00FF]{0}[00B24B]({1})[FFFFFF] Item_Untranslated")]
    public void TheGradedNameIsColouredByTheGradeAndASetByItsOwnColour(int set, string format)
    {
        var row = new NItemData
        {
            m_ItemGrade = 4,
            m_SetId = set,
            m_ItemName = "Item_Untranslated",
        };

        Assert.Equal(
            string.Format(format, NUtil.Localize("Label_Item_Grade_4"), NUtil.Localize("Label_Item_Set")),
            row.GetItemGradeNameNS()
        );
    }
}
