using System.Xml.Linq;

namespace Quilbrook.Engine;

/// <summary>A set of roots that replace the world's, or join them. See <see cref="Scenes"/>.</summary>
[AssetKind("scene")]
public sealed class Scene(XElement markup) : Asset
{
    public XElement Source => markup;

    public static Scene Read(byte[] bytes) => new(Markup.Load(bytes));

    /// <summary>The roots are built under one holder, so that they can refer to each other.</summary>
    internal List<Node> BuildRoots() =>
        [
            .. new TreeBuilder { Origin = Origin }
                .Build(markup)
                .Children,
        ];
}
