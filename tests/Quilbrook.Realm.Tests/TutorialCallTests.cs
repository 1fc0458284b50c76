/*
 * Checks how tutorials are recorded for an account: by the realm's setting for new accounts, by a
 * clear and by a skip. Each test changes state through calls or orders, then compares the
 * account's tutorial list with what it expects.
 */
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class TutorialCallTests : RealmTest
{
    /// <summary>
    /// A finished tutorial has both flags set, also when it was cleared or skipped without a start.
    /// </summary>
    private const NTutorialState Done = NTutorialState.TutorialStart | NTutorialState.TutorialClear;

    [Fact]
    public void NewAccountsPlayTheTutorialUnlessTheRealmIsToldTheyHaveCleared()
    {
        Assert.Empty(Listed());

        Order("tutorials cleared");
        Login("second");
        Assert.Equal(
            [
                (37u, Done),
                (50u, Done),
                (60u, Done),
                (80u, Done),
                (9000u, Done),
                (9003u, Done),
                (9005u, Done),
                (9020u, Done),
                (9025u, Done),
                (9030u, Done),
            ],
            Listed()
        );

        // The setting counts at an account's first login, so the third account lists only the
        // tutorial that the next order clears.
        Order("tutorials new");
        Login("third");
        Order("clear tutorial 10");
        Assert.Equal([(10u, Done)], Listed());
    }

    [Fact]
    public void AClearNeedsNoStartAndPaysOnlyTheFirstTime()
    {
        // Gives tutorial 5 a row with a reward. Tutorial 4 has no row, so both its start and its
        // clear are refused.
        RealmContent.Tables.DATA_TUTODATA_MAP[5] = new() { m_TutoIndex = 5, m_TutoReward = RealmContent.Tables.FindRewardData(2) };
        Refused(new TutorialStart { SendPacket = { TutorialIndex = 4 } }, ERROR_TUTORIAL_DATA);
        Refused(Clear(4), ERROR_TUTORIAL_DATA);

        Assert.Single(Call(Clear(5)).game_result!.reward_data_list!);
        Assert.Empty(Call(Clear(5)).game_result!.reward_data_list!);
        // A start after the clear must neither take the clear flag away nor make the reward
        // payable again.
        Call(new TutorialStart { SendPacket = { TutorialIndex = 5 } });
        Assert.Empty(Call(Clear(5)).game_result!.reward_data_list!);
        Assert.Equal([(5u, Done)], Listed());

        static TutorialClear Clear(int index) => new() { SendPacket = { clearTutorialIndex = index } };
    }

    [Fact]
    public void ASkipMarksEachTutorialAndGrantsNothing()
    {
        var rubies = Login().user_info.ruby;
        Call(new TutorialSkip { SendPacket = { skip_tuto_list = [1, 10, 37] } });
        // An empty skip list is accepted and changes nothing.
        Call(new TutorialSkip { SendPacket = { skip_tuto_list = [] } });

        Assert.Equal([1u, 10u, 37u], Listed().Where(entry => entry.State == Done).Select(entry => entry.Index));
        Assert.Equal(rubies, uint.Parse(Order("balance ruby")));
    }

    /// <summary>
    /// A reply without a list counts as an empty one.
    /// </summary>
    private List<(uint Index, NTutorialState State)> Listed() =>
        [.. (Call(new TutorialList()).tutolist ?? []).Select(entry => (entry.TutorialIndex, entry.TutorialState))];
}
