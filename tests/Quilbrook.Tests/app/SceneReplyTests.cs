using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.Tests.Items;

namespace Quilbrook.Tests.App;

/// <summary>
/// What every scene does with the replies that it is told of, reaching recorded screens: the bag read again redraws the bag,
/// the making screen and the box that lifts time limits; a deck brought in redraws the deck, the list of heroes and the
/// stage; and with the screens closed, nothing is drawn.
/// </summary>
public sealed class SceneReplyTests : PlayerTest
{
    private readonly RecordedItemScreens screens = new();
    private readonly NManagerBase scene = new Node("Scene").Add<NManagerBase>();

    public SceneReplyTests()
    {
        ReplyTargets.Record<IItemTargets>(screens);
        ReplyTargets.Record<ITroopTargets>(screens);
    }

    public static TheoryData<string, string[]> Replies =>
        new()
        {
            {
                nameof(NManagerBase.OnProcess_ItemListAll),
                ["bag: read again", "making: categories", "making: order", "time limit box: UpdateGui"]
            },
            {
                nameof(NManagerBase.OnProcess_PvpDeckIn),
                [
                    "deck: ClearTroopInGuiList",
                    "deck: SetDeckInfoGui TroopsNo_1",
                    "hero list: redraw by session",
                    "stage: SetSpawnDeckList TroopsNo_1",
                    "stage: SetSpawnDeckList TroopsNo_None",
                ]
            },
        };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_told_to_the_scene_redraws_the_open_screens_and_passes_closed_ones_over(string reply, string[] redrawn)
    {
        Tell(reply);
        Assert.Equal(redrawn, screens.Seen);

        screens.Open = false;
        screens.Seen.Clear();
        Tell(reply);
        Assert.Empty(screens.Seen);
    }

    private void Tell(string reply)
    {
        if (reply == nameof(NManagerBase.OnProcess_ItemListAll))
            scene.OnProcess_ItemListAll();
        else
            scene.OnProcess_PvpDeckIn();
    }
}
