/*
 * Opens the hero detail menu on heroes set to chosen enhancement and level, and checks which
 * buttons it offers and what it says when a step is refused. Grown writes the hero's enhancement
 * points and experience, and Open then creates the menu, initialises it and steps frames. Tests
 * change the hero first and open the menu afterwards.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tests.Heroes;

/// <summary>The growth tab of a hero's detail: what it offers and why it refuses.</summary>
public sealed class HeroDetailMenuTests : HeroTest
{
    [Fact]
    public void TheRebirthMarkNeedsAnotherHeroOfTheGradeAtLevelThirtyAndPlusFive()
    {
        var (hero, other) = (Hero(Maribel), Hero(Vesper));
        Grown(hero, 5);
        Grown(other, 4);

        Assert.False(Open(hero).m_objComposeCheck!.Active);
        // Only the other hero's enhancement changes, from +4 to +5, and the menu is opened again
        // to judge the pair anew.
        Grown(other, 5);
        Assert.True(Open(hero).m_objComposeCheck!.Active);
    }

    [Fact]
    public void StonesCanBeTakenBackOnceASkillIsAboveItsFirstLevel()
    {
        var hero = Hero(Maribel);
        Assert.False(Open(hero).m_BtnSkillExtra!.Enabled);

        hero.GetSkillInst(NSKillInstType.Skill_Active1)!.SkillLevel = 2;
        Assert.True(Open(hero).m_BtnSkillExtra!.Enabled);
    }

    /// <summary>
    /// Each row names a handler, then the enhancement and level that make it refuse. Promotion
    /// fails at level 29 even with +5, and transcending fails at +4 even at level 30.
    /// </summary>
    [Theory]
    [InlineData(nameof(NHeroDetailMenuGui.OnClick_Enhance), 5, 30, "This hero is already fully enhanced.")]
    [InlineData(nameof(NHeroDetailMenuGui.OnClick_Transcend), 4, 30, "Only a hero at level 30 and +5 can transcend.")]
    [InlineData(nameof(NHeroDetailMenuGui.OnClick_HeroPromote), 5, 29, "Only a hero at level 30 can be promoted.")]
    [InlineData(nameof(NHeroDetailMenuGui.OnClick_LevelUp), 0, 30, "This hero is already at the highest level.")]
    [InlineData(nameof(NHeroDetailMenuGui.OnClick_RandLevel), 0, 30, "This hero is already at the highest level.")]
    public void AStepThatCannotBeTakenSaysWhyAndStaysInTheScene(string button, int enhance, int level, string told)
    {
        var hero = Hero(Maribel);
        Grown(hero, enhance, level);
        var menu = Open(hero);

        // Attributes take only constants, so the handler comes as a name and is called by
        // reflection. It must be public and take no parameters.
        typeof(NHeroDetailMenuGui).GetMethod(button)!.Invoke(menu, null);
        StepFrames();

        Assert.Contains(told, Texts);
        // No screen fade exists, so no change of scene has begun.
        Assert.Null(NScreenFadeGui.sm_Instance);
    }

    /// <summary>
    /// Points and experience both depend on the hero's grade, so the same +5 or level 30 is
    /// converted for each hero.
    /// </summary>
    private static void Grown(NCardInstance hero, int enhance, int level = 30)
    {
        hero.SetEnchancePoint(NCardData.Enhance2EnhancePoint(hero.GetCardGrade(), enhance));
        hero.m_CardExp = NDataManager.GetCardLevelExp(level, hero.GetCardGrade());
    }

    private static NHeroDetailMenuGui Open(NCardInstance hero)
    {
        var menu = Dialogs.Open<NHeroDetailMenuGui>("bundle/gui/hero/NHeroDetailMenuGui")!;
        menu.Init(hero, null);
        StepFrames();
        return menu;
    }
}
