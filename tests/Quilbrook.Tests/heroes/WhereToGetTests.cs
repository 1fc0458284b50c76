/*
 * Asks the hint manager about items by index or by type and watches whether a yes/no box opens,
 * what text is shown, and which scene the session is sent to. Frames are stepped after each
 * request, since the box and the scene change are read only once they have had time to appear.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Heroes;

/// <summary>The hints for items that no stage drops, and where their "yes" leads.</summary>
public sealed class WhereToGetTests : ClientTest
{
    private readonly NCollectMessageManager hints = new Node("Hints").Add<NCollectMessageManager>();

    /// <summary>
    /// Neighbouring indexes can lead to different places: 8106 goes to the heroes, 8107 to the road
    /// trial.
    /// </summary>
    public static TheoryData<int, NSceneStage> Hinted =>
        new()
        {
            { 1010, NSceneStage.SceneStage_Daily },
            { 1101, NSceneStage.SceneStage_Shop },
            { 5103, NSceneStage.SceneStage_Item },
            { 5413, NSceneStage.SceneStage_InfiniteSelect },
            { 5705, NSceneStage.SceneStage_Item },
            { 8100, NSceneStage.SceneStage_Hero },
            { 8106, NSceneStage.SceneStage_Hero },
            { 8107, NSceneStage.SceneStage_RoadTrial },
        };

    [Theory]
    [MemberData(nameof(Hinted))]
    public void AHintedItemAsksAndItsYesLeadsToItsPlace(int item, NSceneStage place)
    {
        Assert.True(hints.OpenItemCollectMessageItemIndex(item));
        StepFrames();
        // The static instance is the box just opened; a hint that opened none would fail here.
        NMessageBoxYesNo.sm_Instance!.OnClick_Yes();
        StepFrames();
        Assert.Equal(place, Session.m_ToSceneStage);
    }

    /// <summary>
    /// These include gaps between hinted indexes, such as 8101 between 8100 and 8106, so a handler
    /// that matched a whole range would fail.
    /// </summary>
    [Theory]
    [InlineData(8101)]
    [InlineData(8103)]
    [InlineData(5412)]
    [InlineData(1)]
    public void OtherItemsAreLeftToTheirCaller(int item)
    {
        // False tells the caller that nothing was shown and that the item is still its to handle.
        Assert.False(hints.OpenItemCollectMessageItemIndex(item));
        StepFrames();
        Assert.Null(NMessageBoxYesNo.sm_Instance);
    }

    [Fact]
    public void MithrilIsOnlyTold()
    {
        // This hint is plain text without a question, so there is no box to answer and no scene to
        // go to.
        hints.OpenItemCollectMessageItemType(NItemType.Mithril);
        StepFrames();
        Assert.Null(NMessageBoxYesNo.sm_Instance);
        Assert.Contains(NUtil.Localize("Message_Collect_Mithril"), Texts);
    }
}
