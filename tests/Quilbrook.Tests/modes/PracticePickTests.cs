using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Modes;
using Quilbrook.Net;

namespace Quilbrook.Tests.Modes;

/// <summary>The practice's opponent picker: a new step of the grade or enhancement lists the book's heroes anew, once.</summary>
public sealed class PracticePickTests : PlayerTest
{
    [Fact]
    public void SteppingAgainWhileTheListFillsListsEachHeroOnce()
    {
        // Staff see every hero of the book, so the list is long enough to be still filling at the second step.
        User.m_UserType = UserType.GM;
        var picker = Manager.PushDialog("bundle/gui/practice/NPraticeTargetPickDlg")!.Get<NPraticeTargetPickDlg>()!;
        StepFrames(2);
        picker.SetEnemyGrade(0);
        StepFrames(2);
        picker.SetEnemyEnhance(0);
        StepFrames(600);

        var listed = picker
            .mGrid!.Node.Children.Where(row => row.Active)
            .Select(row => row.Get<NUpdateCardInstInfo>()!.Card_Data!.m_CardIndex)
            .ToList();
        var owned = NDataManager.sm_Instance!.DATA_CARD_MAP.Values.Count(row => row.m_InitGrade == 4 && row.IsShowCard);
        Assert.True(owned > 2, $"{owned} heroes of grade 4");
        Assert.Equal((4, owned), (picker.m_EnemyGrade, listed.Count));
        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.Null(NPopupMessageBox.sm_PopupMessageBox.Live);

        // Grades and enhancements stay within their bounds.
        for (var step = 0; step < 10; step++)
        {
            picker.SetEnemyGrade(1);
            picker.SetEnemyEnhance(1);
            picker.SetEnemyLevel(1);
        }
        Assert.Equal((6, 5, 30), (picker.m_EnemyGrade, picker.m_EnemyEnhance, picker.m_EnemyLevel));
    }
}
