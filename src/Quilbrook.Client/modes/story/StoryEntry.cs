using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>What keeps a player out of a sub-story.</summary>
public static class StoryEntry
{
    /// <param name="Text">None when the row that the message would name is missing.</param>
    /// <param name="IsAboutDeck">Changing the story's deck would help.</param>
    public sealed record Refusal(string? Text, bool IsAboutDeck = false);

    private static NDataManager? Data => NDataManager.sm_Instance;

    /// <summary>How the story screens name the adventure stage that a sub-story waits for.</summary>
    public static string NameOf(NStageData stage) =>
        NUtil.Localize("STORY_NEED_ADV", (int)stage.m_LevelOfDifficulty + 1, stage.m_Chapter, stage.m_Slot);

    /// <summary>The first reason to refuse, or null when the player may enter.</summary>
    public static Refusal? Check(NStorySubData part, int position) =>
        NUserInstance.IsCommander ? null : CheckAdventure(part) ?? CheckOrder(position) ?? CheckDeck(part);

    private static Refusal? CheckAdventure(NStorySubData part) =>
        NUserInstance.sm_Instance?.IsClearStage(part.m_NeedAdventure) != false
            ? null
            : new(Data?.FindStageData(part.m_NeedAdventure) is { } stage ? NUtil.Localize("STORY_NEED_ADV_CLEAR", NameOf(stage)) : null);

    private static Refusal? CheckOrder(int position) =>
        NStoryInven.ClearedParts(NConfigManager.LastStoryChapter) < position ? new(NUtil.Localize("Story_Need_Previous_Step_Clear")) : null;

    private static Refusal? CheckDeck(NStorySubData part)
    {
        if (NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList(TroopType.Troop_Story) is not { } deck)
            return null;

        foreach (var (index, group) in (part.m_NeedHeroList ?? []).Index())
        {
            if (deck.Find(hero => hero.GetCardGroup() == group) is not { } hero)
                return AboutHero("STORY_NEED_HERO", group);
            if (part.m_NeedTransList?.ElementAtOrDefault(index) is { } needed && hero.m_CardTranscendence < needed)
                return new(NUtil.Localize("STORY_NEED_HERO_TRANS", needed, hero.GetCardName()));
        }
        return (part.m_LockHeroList ?? [])
            .Where(group => deck.Exists(hero => hero.GetCardGroup() == group))
            .Select(group => AboutHero("STORY_BAN_HERO", group))
            .FirstOrDefault();
    }

    private static Refusal AboutHero(string key, int group) =>
        new(Data?.FindCardData(group) is { } row ? NUtil.Localize(key, row.GetCardNameNS()) : null, IsAboutDeck: true);
}
