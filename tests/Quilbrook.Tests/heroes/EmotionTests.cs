/*
 * Checks when a hero feels an emotion in battle and what follows from it: a buff, a pause after a
 * failed roll, and voices and icons that take turns. Each test first teaches a hero an emotion by
 * adding a row for its card group, then causes the event or asks the emotion manager directly. A
 * chance of 1 or 0 takes the luck out of the roll, and time is stepped by hand.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests;

public class EmotionTests : BattleTest
{
    private readonly NCardEmotionManager emotions = new Node("Emotions").Add<NCardEmotionManager>();

    /// <summary>
    /// The first row meets all conditions, and each other row breaks just one: too little damage,
    /// too high a level, or no chance.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 950, true)]
    [InlineData(1, 1, 850, false)]
    [InlineData(2, 1, 950, false)]
    [InlineData(1, 0, 950, false)]
    public void FearNeedsItsLevelItsLuckAndLittleLife(int level, float chance, int damage, bool isFelt)
    {
        var hero = Hero();
        Teach(hero, NEmotion.Fear, level, chance);

        hero.TakeDamage(NVitalDealType.AdDamage, damage, 0, notiBuff: true, null, null);
        StepFrames(2);

        // The buff adds 10 to an attack of 100, so 110 means that fear was felt and 100 that it
        // was not.
        Assert.Equal(isFelt ? 110 : 100, hero.m_Ability.GetTotalAdMax());
    }

    [Fact]
    public void AFailedRollBlocksTheEmotionForFiveSeconds()
    {
        var hero = Hero();
        var entry = Teach(hero, NEmotion.Go, chance: 0);
        Assert.False(Feels());

        // The chance is now certain, so the refusal at 4.5 seconds can only come from the block.
        // That refused try does not start the block again, since one second later, at 5.5, the
        // emotion is felt.
        entry.m_Chance = 1;
        StepSeconds(4.5f);
        Assert.False(Feels());
        StepSeconds(1);
        Assert.True(Feels());

        // Checking only puts the emotion forward; the flush then reports whether one was really
        // felt, so both calls are needed for an answer.
        bool Feels()
        {
            emotions.CheckFeelEmotion(hero, NEmotion.Go, force: false, null, withVoice: false);
            return emotions.FlushEmotion();
        }
    }

    [Fact]
    public void ComradesGrieveOneAfterAnotherEachWithItsLineAndBubble()
    {
        new Node(NManagerBase.UiCameraName).Add<GuiRoot>();
        Fight.Hud.m_ShowGameGui = true;
        emotions.m_EmotionIconPrefab = BattleEffects.Load("bundle/gui/emotion/NCardEmotionIconPrefab");
        NPlayer[] mourners = [Hero(z: 2), Hero(z: -2)];
        foreach (var mourner in mourners)
        {
            Teach(mourner, NEmotion.PartnerDie);
            mourner.m_ModelObjList[0].Add<NModelEmotion>().m_path_PartnerDie = "hum_PartnerDie";
        }

        // The third hero falls only after both mourners have learned their grief and their voice
        // line, as the event finds them at that moment.
        Hero().SetPlayerState(NPlayerState.Disable);
        StepFrames(5);
        Assert.True(emotions.IsPlayingVoice(mourners[0], NEmotion.PartnerDie));
        // Single also proves that the second mourner is still waiting, because two bubbles at once
        // would make it throw.
        Assert.Equal("emo_PartnerDie", Node.FindAll<NCardEmotionIconGui>().Single().m_spEmotion.SpriteName);

        StepUntil(() => emotions.IsPlayingVoice(mourners[1], NEmotion.PartnerDie));
        StepUntil(() => !Node.FindAll<NCardEmotionIconGui>().Any());
    }

    /// <summary>
    /// Returns the row's own entry, not a copy, so a test can change its chance later and the
    /// manager sees it.
    /// </summary>
    private NCardEmotionData.NCardEmotion Teach(NPlayer hero, NEmotion emotion, int level = 1, float chance = 1)
    {
        var entry = new NCardEmotionData.NCardEmotion
        {
            m_Emotion = emotion,
            m_Level = level,
            m_Chance = chance,
            m_Buff = Rows.Buff(NBuffType.AD, 10),
        };
        Rows.Add(new NCardEmotionData { m_CardGroup = hero.CardData!.m_CardGroup, m_EmotionList = [entry] });
        return entry;
    }
}
