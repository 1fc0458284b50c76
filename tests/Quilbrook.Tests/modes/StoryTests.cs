using Quilbrook.Realm;

namespace Quilbrook.Tests;

public sealed class StoryTests : PlayerTest
{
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

        Assert.True(Stories.Request_AdventureStoryInfo());
        Settle();
        Assert.False(Stories.Request_AdventureStoryInfo());
        Assert.Equal(2, NStoryInven.ClearedParts(1));

        Stories.RecordClear(1, 1);
        Assert.Equal(2, NStoryInven.ClearedParts(1));
    }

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
        Stories.RecordClear(NConfigManager.LastStoryChapter = 1, cleared);
        var part = Story.PartAt(position)!;
        part.m_NeedTransList = [transcendence];

        var refusal = StoryEntry.Check(part, position);

        Assert.Equal(reason is null, refusal is null);
        Assert.Contains(reason ?? "", refusal?.Text ?? "");
        Assert.Equal(aboutDeck, refusal is { IsAboutDeck: true });
    }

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

    [Theory]
    [InlineData(1, 0, false, "Close Close Close")]
    [InlineData(2, 0, false, "Clear Try Close")]
    [InlineData(2, 2, false, "Clear OpenNew Close")]
    [InlineData(3, 0, false, "Open Open Open")]
    [InlineData(1, 0, true, "Open Open Open")]
    public void TheSlotsOfAMapFollowTheNextStage(int nextChapter, int lastCleared, bool isCleared, string states)
    {
        var map = new Node("Map").Add<NStoryWorldMap>();
        map.m_Chapter = 2;
        var slots = Enumerable.Range(0, 3).Select(_ => new Node("Slot").Add<NStorySlot>()).ToList();

        foreach (var (position, slot) in slots.Index())
            slot.UpdateStageSlot(map, position, nextChapter, nextSlot: 2, lastCleared, isCleared);

        Assert.Equal(states, string.Join(' ', slots.Select(slot => slot.m_StageSlotState)));
    }

    private void Enlist(params int[] groups)
    {
        foreach (var (index, group) in groups.Index())
        {
            var hero = Heroes.GetDeckCardList().Find(owned => owned.GetCardGroup() == group)!;
            Play(Session.Process_TroopsCardChange(hero, TroopType.Troop_Story, NTroopsNo.TroopsNo_1, (byte)(index + 1), false));
        }
    }
}
