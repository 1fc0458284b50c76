using System.Xml.Linq;
using Quilbrook.Battle;
using Quilbrook.Tools;

namespace Quilbrook.Tests;

/// <summary>What the bake reads of a template's explosion area is what the tree built of the same markup carries.</summary>
public class ExplosionAreasTests : EngineTest
{
    [Theory]
    [InlineData("""<Node><add.NExplosionAreaSerch m_ColliderScaleTo="2.2"/></Node>""", 2.2f)]
    [InlineData("""<Node><add.NExplosionAreaSerch m_ColliderScaleTo="1 0 3"/></Node>""", 3f)]
    [InlineData("""<Node><add.NExplosionAreaSerch/></Node>""", 0f)]
    [InlineData("""<Node><Node><Node script="NExplosionAreaSerch" m_ColliderScaleTo="4" active="false"/></Node></Node>""", 4f)]
    // The node's own area comes before those below it, wherever its element stands among its children.
    [InlineData(
        """<Node><Node><add.NExplosionAreaSerch m_ColliderScaleTo="1"/></Node><add.NExplosionAreaSerch m_ColliderScaleTo="2"/></Node>""",
        2f
    )]
    [InlineData(
        """<Node><Node><add.NExplosionAreaSerch m_ColliderScaleTo="1"/></Node><Node><add.NExplosionAreaSerch m_ColliderScaleTo="2"/></Node></Node>""",
        1f
    )]
    [InlineData("""<Node><Template><Node script="NExplosionAreaSerch" m_ColliderScaleTo="3"/></Template></Node>""", null)]
    [InlineData("""<NExplosion m_LifeTime="1"/>""", null)]
    public void The_first_area_that_a_search_of_the_tree_finds_gives_the_larger_of_its_widths(string markup, float? reach)
    {
        var root = XElement.Parse(markup);
        var built = Template.From(new XElement(root)).Root.GetInChildren<NExplosionAreaSerch>(includeInactive: true) is { } area
            ? Math.Max(area.m_ColliderScaleTo.X, area.m_ColliderScaleTo.Z)
            : (float?)null;
        Assert.Equal(reach, built);
        Assert.Equal(reach, ExplosionAreas.Of(root));
    }
}
