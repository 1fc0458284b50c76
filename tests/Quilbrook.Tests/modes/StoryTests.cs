/*
 * Covers the story mode from its progress to its screens. The count of cleared parts lives on the
 * realm and is copied into the story store by a request; the entry check, the story list and the
 * world map then judge by that count or by the player's stage depths. Tests that need the realm's
 * count set it there and settle, while the others write the store or the depths directly.
 */
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Net;
using Quilbrook.Realm;
using Quilbrook.User;

namespace Quilbrook.Tests;

public sealed class StoryTests : PlayerTest
{
    /// <summary>
    /// Card groups, matched against GetCardGroup when the deck is filled.
    /// </summary>
    private const int Liora = 151;
    private const int Tindra = 21;

    private static NStoryInven Stories => NStoryInven.sm_Instance!;
    private static NStoryData Story => NDataManager.sm_Instance!.FindStoryDataMap(1)!;

    [Fact]
    public void TheProgressIsFetchedOnceButAgainAfterAFailure()
    {
        OnRealm(player => player.State<StoryProgress>().Cleared[1] = 2);
        RefuseNextCall();
        Assert.True(Stories.Request_AdventureStoryInfo());
        Settle();

        // The refused call left the progress unfetched, so this request goes out as well. Once it
        // is answered, the third returns false.
        Assert.True(Stories.Request_AdventureStoryInfo());
        Settle();
        Assert.False(Stories.Request_AdventureStoryInfo());
        Assert.Equal(2, NStoryInven.ClearedParts(1));

        // A lower count does not overwrite a higher one: recording 1 leaves the 2 that the realm
        // sent.
        Stories.RecordClear(1, 1);
        Assert.Equal(2, NStoryInven.ClearedParts(1));
    }

    /// <summary>
    /// The checks stop at the first failure. Position 1 with nothing cleared is skipping ahead,
    /// while position 0 with 3 cleared is a replay and passes. Only refusals over who sits in the
    /// deck are flagged as such; the transcendence one is not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "Stage 1-1", false)]
    [InlineData(1, 1, 0, 0, "No skipping ahead", false)]
    [InlineData(1, 1, 1, 0, "without [FFD97A]Vesper", true)]
    [InlineData(1, 0, 0, 2, "transcendence 2", false)]
    [InlineData(1, 2, 2, 0, "Tindra[-] must sit", true)]
    [InlineData(1, 0, 3, 0, null, false)]
    public void EntryIsRefusedForTheFirstReason(int reached, int position, int cleared, int transcendence, string? reason, bool aboutDeck)
    {
        Enlist(Liora, Tindra);
        User.SetStageDepth(NStageDepth.Adventure, reached * 10);
        // The assignment inside the call also makes chapter 1 the last story chapter before the
        // check runs.
        Stories.RecordClear(NConfigManager.LastStoryChapter = 1, cleared);
        var part = Story.PartAt(position)!;
        part.m_NeedTransList = [transcendence];

        var refusal = StoryEntry.Check(part, position);

        Assert.Equal(reason is null, refusal is null);
        // Without an expected reason this line cannot fail, so the line above is what proves that
        // entry was allowed.
        Assert.Contains(reason ?? "", refusal?.Text ?? "");
        Assert.Equal(aboutDeck, refusal is { IsAboutDeck: true });
    }

    /// <summary>
    /// One of 8 is 12.5 and becomes 12, three of 8 is 37.5 and becomes 38. A story without parts
    /// shows 0% instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(8, 1, "12%")]
    [InlineData(8, 3, "38%")]
    [InlineData(0, 1, "0%")]
    public void AStoryShowsItsShareRoundedToEven(int parts, int cleared, string share)
    {
        Story.m_StorySubDataList = [.. Enumerable.Repeat(Story.PartAt(0)!, parts)];
        OnRealm(player => player.State<StoryProgress>().Cleared[1] = cleared);

        Manager.SetMainGui("bundle/gui/story/NSceneStoryRootGui");
        Settle();

        Assert.Contains(share, Texts);
        Assert.Contains($"({cleared} / {parts})", Texts);
    }

    /// <summary>
    /// A story depth of 81000 moves the try from the first slot to the second. An adventure depth
    /// of 70 opens all three slots, even with no story played.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Try Close Close")]
    [InlineData(81000, 0, "Clear Try Close")]
    [InlineData(0, 70, "Open Open Open")]
    public void TheSlotsOfAMapFollowTheNextStageUntilTheWorldIsCleared(int story, int adventure, string states)
    {
        User.SetStageDepth(NStageDepth.Story, story);
        User.SetStageDepth(NStageDepth.Adventure, adventure);
        var map = AssetLoader.LoadAsset<Template>("bundle/shape/map/story1")!.Instantiate().Get<NStoryWorldMap>()!;

        map.UpdateStoryWorldMap(NAdvStageDepth.World1, NLevelOfDifficulty.Easy);

        Assert.Equal(states, string.Join(' ', map.m_StorySlotList.Select(slot => slot.m_StageSlotState)));
        Assert.All(map.m_StorySlotList, slot => Assert.Equal(slot.m_StageSlotState == NStageSlotState.Close, slot.m_CloseCrystal.Active));
    }

    /// <summary>
    /// Seats the groups in the story deck in the order given, from slot 1 up. A hero of each group
    /// must already be in the player's card list, or there is nothing to seat.
    /// </summary>
    private void Enlist(params int[] groups)
    {
        foreach (var (index, group) in groups.Index())
        {
            var hero = Heroes.GetDeckCardList().Find(owned => owned.GetCardGroup() == group)!;
            Play(Session.Process_TroopsCardChange(hero, TroopType.Troop_Story, NTroopsNo.TroopsNo_1, (byte)(index + 1), false));
        }
    }
}
