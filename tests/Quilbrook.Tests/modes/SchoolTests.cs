/*
 * Checks two ways in which achievements steer the player. The school dialog reads the progress
 * list from its store and picks a world and a tab from it, so the list must be filled before the
 * dialog opens. An achievement row turns the type and condition of its step into the scene to go
 * to, or into a message box when there is none.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Net;
using Quilbrook.Social;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.NAchieveDetailType;

namespace Quilbrook.Tests;

public sealed class SchoolTests : PlayerTest
{
    /// <summary>
    /// The part of a progress record after its id. The rows below put the id in front and join
    /// records with a bar.
    /// </summary>
    private const string Finished = "5:2:0::0:";

    /// <summary>
    /// While 1502 is still under way the dialog opens on world 0, tab 1. With 1501 alone on record
    /// it moves on to world 1, tab 5.
    /// </summary>
    [Theory]
    [InlineData("1501:" + Finished + "|1502:1:0:0::0:", 0, 1)]
    [InlineData("1501:" + Finished, 1, 5)]
    public void TheSchoolOfTwoWorldsOpensOnTheCurrentCourse(string progress, int world, int tab)
    {
        NAchieveInven.sm_Instance!.Recv_AchieveList(AchievementParser.Achievement.Parse(progress));
        // Marks the list parsed above as current, so that it is not taken for one to be fetched
        // again.
        NAchieveInven.sm_Instance.Dirty_List = false;

        var school = Dialogs.Open<NAdventureSchoolDlgGuiV2>(NConstants.NAdvSchoolDlgV2_Path)!;
        Settle();

        Assert.Equal((world, tab), (school.m_LastSelectedWorld, school.m_LastSelected));
        Assert.True(school.m_Toggles[tab].Value && school.m_TogglesWorld[world].Value);
        // Changing to the other world drops the chosen tab and starts at 0, whichever tab was open
        // before.
        school.OnChange_World(1 - world);
        Assert.Equal(0, school.m_LastSelected);
    }

    [Theory]
    [InlineData(Adven_StageClear, 15u, SceneStage_Aventure)]
    [InlineData(Adven_StageClear, 71u, SceneStage_None)] // A stage of a difficulty that is not reached yet.
    [InlineData(Adven_PerfectChapterClear_Easy, 1u, SceneStage_Aventure)]
    [InlineData(Epic_StageClear, 1u, SceneStage_None)]
    [InlineData(Hero_Get, 1u, SceneStage_SummonShop)]
    [InlineData(Item_Get, 101u, SceneStage_Aventure)]
    [InlineData(Item_Combine_Grade, 5u, SceneStage_None)]
    [InlineData(Daily_StageClear, 1u, SceneStage_Daily)]
    public void AShortCutLeadsToWhereTheStepIsDone(NAchieveDetailType kind, uint condition, NSceneStage target)
    {
        // The post box has been read and holds no drawn hero, so a hero is to be had in the shop.
        NPostInven.sm_Instance!.m_PostDirty = false;
        var row = new Node("Row").Add<NAchieveObjectGui>();
        row.AchieveData = new()
        {
            m_DetailStep =
            [
                new()
                {
                    m_DetailData = new() { m_DetailType = kind },
                    m_MethodType = NAchieveMethod.Condition,
                    m_Condition = [condition],
                },
            ],
        };

        Assert.Equal(target, row.GetTargetSceneStage(showMessageBox: true));
        // The box appears exactly when there is no target, since the row was asked to show one.
        Assert.Equal(target == SceneStage_None, NOkMessageBox.sm_Instance is not null);
        // Condition 15 alone sets the flag: the refused stage 71 leaves it unset, and so do the
        // other rows that lead to the adventure.
        Assert.Equal(condition == 15, User.AdvMoveStage);
    }
}
