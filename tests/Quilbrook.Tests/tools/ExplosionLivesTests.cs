using System.Xml.Linq;
using Quilbrook.Battle;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>What the bake reads of a template's explosions is what the tree built of the same markup carries.</summary>
public class ExplosionLivesTests : EngineTest
{
    [Theory]
    [InlineData("""<NExplosion m_LifeTime="1.5"/>""", 1.5f)]
    [InlineData("""<NExplosion/>""", 0f)]
    [InlineData("""<Node><Node script="NExplosion" m_LifeTime="2" active="false"/></Node>""", 2f)]
    [InlineData("""<Node><add.NExplosion m_LifeTime="0.7"/><Node><NExplosion m_LifeTime="1.2"/></Node></Node>""", 1.2f)]
    [InlineData("""<Node><Template><NExplosion m_LifeTime="3"/></Template></Node>""", null)]
    [InlineData("""<Node script="NProjectile" m_LifeTime="2.5"/>""", null)]
    public void The_longest_life_is_read_from_each_form_that_makes_an_explosion_and_not_from_an_inner_template(string markup, float? life)
    {
        var root = XElement.Parse(markup);
        var built = Template
            .From(new XElement(root))
            .Root.GetAllInChildren<NExplosion>(includeInactive: true)
            .Select(explosion => (float?)explosion.m_LifeTime)
            .Max();
        Assert.Equal(life, built);
        Assert.Equal(life, ExplosionLives.Of(root));
    }
}
