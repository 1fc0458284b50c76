/*
 * Builds an enemy side with a given number of units, opens the clear panel of a guild invasion and
 * reads which grade marks and captions are active. The enemy manager has to stand in the scene
 * before the panel opens, because the panel is handed no reference to it.
 */
using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Guild;

namespace Quilbrook.Tests.Guild;

/// <summary>A guild invasion's clear grade is three less the units on the enemy side.</summary>
public sealed class GuildInvadePanelTests : ClientTest
{
    /// <summary>
    /// Five enemies would give minus two, so the grade stops at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(1, 2)]
    [InlineData(0, 3)]
    [InlineData(5, 0)]
    public void The_grade_is_three_less_the_enemies_left(int left, int grade)
    {
        var enemies = new Node("Enemies").Add<NEnemyManager>();
        var unit = AssetLoader.LoadAsset<Template>("Resources/Prefabs/NPlayer")!.Instantiate().Get<NPlayer>()!;
        // One player instance serves all entries, since the entries in the list are what is
        // counted.
        for (var i = 0; i < left; i++)
            enemies.m_PlayerList.Add(new NPlayerStateInfo { m_Player = unit });

        var panel = Open<NPanelGuildInvadeClearGui>("bundle/gui/ingame/NPanelGuildInvadeClearGui");

        // Marks add up while captions exclude each other: grade 2 lights marks 0 and 1, but
        // caption 2 alone.
        Assert.Equal(Enumerable.Range(0, 3).Select(mark => mark < grade), panel.m_GradeObjList.Select(mark => mark!.Active));
        Assert.Equal(
            Enumerable.Range(0, 4).Select(caption => caption == grade),
            panel.m_GradeLabelObjList.Select(caption => caption!.Active)
        );
    }

    /// <summary>
    /// A missing manager is not read as zero enemies left, which would earn grade 3.
    /// </summary>
    [Fact]
    public void Without_an_enemy_side_the_grade_is_the_lowest()
    {
        var panel = Open<NPanelGuildInvadeClearGui>("bundle/gui/ingame/NPanelGuildInvadeClearGui");

        Assert.Equal([true, false, false, false], panel.m_GradeLabelObjList.Select(caption => caption!.Active));
        Assert.DoesNotContain(panel.m_GradeObjList, mark => mark!.Active);
    }

    /// <summary>
    /// The component may sit below the template's root or on the root itself, so both are tried.
    /// </summary>
    private T Open<T>(string key)
        where T : Component
    {
        var node = AssetLoader.LoadAsset<Template>(key)!.Instantiate(Node.Find("UI Camera"));
        StepFrames();
        return node.GetInChildren<T>() ?? node.Get<T>()!;
    }
}
