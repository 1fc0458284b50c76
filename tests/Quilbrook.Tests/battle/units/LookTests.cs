/*
 * Looks are checked through the colour and shader of a unit's first renderer, after a hit, a
 * greying or a death has been given frames or seconds to show. SkinOf reads the material anew at
 * each check, so one that was swapped meanwhile is seen.
 */
using Quilbrook.Battle;

namespace Quilbrook.Tests;

/// <summary>A unit's materials through flashes, fades and its end.</summary>
public class LookTests : BattleTest
{
    [Fact]
    public void AHitFlashesOnlyItsTargetAndFadesBack()
    {
        var (hero, foe) = (Hero(), Foe());
        // Taken before the hit, since the flash is judged against it.
        var rest = SkinOf(foe).Color;

        Hit(hero, foe);
        StepFrames();
        Assert.True(SkinOf(foe).Color.R > rest.R);
        Assert.Equal(rest, SkinOf(hero).Color);

        StepSeconds(0.3f);
        Assert.Equal(rest, SkinOf(foe).Color);
    }

    [Fact]
    public void AGreyedUnitGetsItsOwnShaderBack()
    {
        var hero = Hero();

        hero.SetGrayShader();
        StepFrames();
        Assert.Equal(Shader.Grey, SkinOf(hero).Shader);

        hero.RecoverShader();
        Assert.Equal(Shader.Toon, SkinOf(hero).Shader);
    }

    [Fact]
    public void AMonsterBurnsAwayAndASummonVanishesWhileAHerosBodyStays()
    {
        var (hero, monster, summon) = (Hero(), Foe(), Hero(z: 2));
        // The three ends differ: the monster is marked to be destroyed on death, the summon runs
        // out of its 1 second of life, and the hero merely falls. After 3 seconds the monster is
        // still dissolving; by 6 it is gone.
        monster.m_DestroyOnDeath = true;
        summon.SetLifeTime(1);
        hero.SetPlayerState(NPlayerState.Disable);
        monster.SetPlayerState(NPlayerState.Disable);

        StepSeconds(3);
        Assert.True(summon.IsMissing);
        Assert.Equal(Shader.Dissolve, SkinOf(monster).Shader);

        StepSeconds(3);
        Assert.True(monster.IsMissing && hero.IsAlive);
    }

    private static Material SkinOf(NPlayer unit) => unit.m_RendererList[0].Material;
}
