/*
 * Reads the same markup in two ways and expects one answer from both. Template.From builds the
 * tree, whose explosions are filtered and compared here, while ExplosionLives.Of works on the XML
 * itself. The expected life is checked against the built tree first, so a wrong expectation shows
 * apart from a wrong reading.
 */
using System.Xml.Linq;
using Quilbrook.Battle;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>What the bake reads of a template's explosions is what the tree built of the same markup carries.</summary>
public class ExplosionLivesTests : EngineTest
{
    /// <summary>An area that opens again three times, so that its explosion strikes anew those within it.</summary>
    private const string Again =
        """<SphereCollider isTrigger="true"><add.NExplosionAreaSerch m_CollideRepeat="true" m_CollideRepeatCount="3"/></SphereCollider>""";

    /// <summary>
    /// An area below an explosion counts for it at whatever depth: in the fourth case the outer
    /// explosion of 0.7 qualifies through the inner one's area, and the longer life, 1.2, wins.
    /// </summary>
    [Theory]
    [InlineData($"""<NExplosion m_LifeTime="1.5">{Again}</NExplosion>""", 1.5f)]
    [InlineData($"""<NExplosion>{Again}</NExplosion>""", 0f)]
    [InlineData($"""<Node><Node script="NExplosion" m_LifeTime="2" active="false">{Again}</Node></Node>""", 2f)]
    [InlineData($"""<Node><add.NExplosion m_LifeTime="0.7"/><Node><NExplosion m_LifeTime="1.2">{Again}</NExplosion></Node></Node>""", 1.2f)]
    [InlineData($"""<Node><add.NExplosion m_LifeTime="0.7"/>{Again}</Node>""", 0.7f)]
    [InlineData($"""<Node><Template><NExplosion m_LifeTime="3">{Again}</NExplosion></Template></Node>""", null)]
    [InlineData("""<Node script="NProjectile" m_LifeTime="2.5"/>""", null)]
    // One that only shows, or whose area opens once, strikes nobody again however long it lives.
    [InlineData("""<NExplosion m_LifeTime="1.3"/>""", null)]
    [InlineData(
        """<NExplosion m_LifeTime="1.3"><SphereCollider isTrigger="true"><add.NExplosionAreaSerch m_CollideDuration="0.25"/></SphereCollider></NExplosion>""",
        null
    )]
    [InlineData(
        """<NExplosion m_LifeTime="1.3"><SphereCollider isTrigger="true"><add.NExplosionAreaSerch m_CollideRepeat="true" m_CollideRepeatCount="1"/></SphereCollider></NExplosion>""",
        null
    )]
    [InlineData(
        """<NExplosion m_LifeTime="4"><SphereCollider isTrigger="true"><add.NExplosionAreaSerch m_CollideRepeat="true"/></SphereCollider></NExplosion>""",
        4f
    )]
    public void The_longest_life_is_read_from_each_form_that_makes_an_explosion_that_strikes_again_and_not_from_an_inner_template(
        string markup,
        float? life
    )
    {
        var root = XElement.Parse(markup);
        // Building gets a copy, so it cannot change the element that Of reads afterwards. A
        // repeating area without a count passes the filter, since only a count of 1 is ruled out.
        // The cast to float? makes Max give null, not throw, when no explosion is left.
        var built = Template
            .From(new XElement(root))
            .Root.GetAllInChildren<NExplosion>(includeInactive: true)
            .Where(explosion =>
                explosion
                    .Node.GetAllInChildren<NExplosionAreaSerch>(includeInactive: true)
                    .Any(area => area.m_CollideRepeat && area.m_CollideRepeatCount != 1)
            )
            .Select(explosion => (float?)explosion.m_LifeTime)
            .Max();
        Assert.Equal(life, built);
        Assert.Equal(life, ExplosionLives.Of(root));
    }
}
