using Quilbrook.Data;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Tools;

/// <summary>How a journey reads a value by its path, which begins with a class's plain name.</summary>
public sealed class ValueProbeTests : GuiTest
{
    [Fact]
    public void AClassIsFoundByItsPlainNameAmongTheClientsAndTheEnginesNestedOnesToo() =>
        Assert.Equal(
            ["SceneStage_Game", Markup.Place, $"{NConstantsCS.ClientVersion.CODE_VERSION}"],
            new[] { "NSceneStage.SceneStage_Game", "Markup.Place", "ClientVersion.CODE_VERSION" }.Select(ValueProbe.Read)
        );

    [Fact]
    public void AnUnknownClassIsAFaultOfTheJourney() => Assert.Throws<FormatException>(() => ValueProbe.Read("NoSuchClass.Value"));

    // A path's members are found once, and each reading reads them afresh: of the newest component, as its value is then.
    [Fact]
    public void EveryReadingOfAPathGivesTheNewestComponentsValueAsItIsThen()
    {
        var older = new Node("Older", Root).Add<Label>();
        older.Text = "one";
        var read = () => (ValueProbe.Read("Label.Text"), ValueProbe.Read("Label.Text.Length"));
        Assert.Equal(("one", "3"), read());

        older.Text = "three";
        Assert.Equal(("three", "5"), read());

        var newer = new Node("Newer", Root).Add<Label>();
        newer.Text = "four";
        Assert.Equal(("four", "4"), read());

        newer.Node.Destroy();
        StepFrames();
        Assert.Equal(("null", "null"), read());
    }
}
