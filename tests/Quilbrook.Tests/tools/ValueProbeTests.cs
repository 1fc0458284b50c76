using Quilbrook.Data;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Tools;

/// <summary>How a journey reads a value by its path, which begins with a class's plain name.</summary>
public sealed class ValueProbeTests
{
    [Fact]
    public void AClassIsFoundByItsPlainNameAmongTheClientsAndTheEnginesNestedOnesToo() =>
        Assert.Equal(
            ["SceneStage_Game", Markup.Place, $"{NConstantsCS.ClientVersion.CODE_VERSION}"],
            new[] { "NSceneStage.SceneStage_Game", "Markup.Place", "ClientVersion.CODE_VERSION" }.Select(ValueProbe.Read)
        );

    [Fact]
    public void AnUnknownClassIsAFaultOfTheJourney() => Assert.Throws<FormatException>(() => ValueProbe.Read("NoSuchClass.Value"));
}
