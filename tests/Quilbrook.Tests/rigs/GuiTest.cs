using System.Xml.Linq;

namespace Quilbrook.Tests;

/// <summary>An engine test with a GUI root and a mouse. The screen has one pixel for each GUI unit.</summary>
public abstract class GuiTest : EngineTest
{
    protected GuiTest() => Root = new Node("UI Camera").Add<GuiRoot>().Node;

    protected Node Root { get; }

    /// <summary>Puts markup, without the kit, under the root and lets it start.</summary>
    protected Node Show(string markup)
    {
        var node = Template.From(XElement.Parse(markup)).Instantiate(Root);
        StepFrames();
        return node;
    }

    protected T Named<T>(string name)
        where T : class => Root.FindDescendant(name)!.Get<T>()!;

    protected Box AreaOf(string name) => Named<Widget>(name).WorldArea;

    protected void Click(string name)
    {
        PressOn(name);
        LetGo();
    }

    protected void PressOn(string name)
    {
        Input.MoveTo(Screen.ToPixels(AreaOf(name).Center));
        Input.Press(Key.MouseLeft);
        PlayInput();
    }

    protected static void MoveBy(float x, float y, int frames = 5)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Input.MoveTo(Input.Pointer + new Vector2(x, y) / frames);
            PlayInput();
        }
    }

    protected static void LetGo()
    {
        Input.Release(Key.MouseLeft);
        PlayInput();
    }

    protected static void PlayInput()
    {
        while (Input.IsBusy)
            StepFrames();
    }
}
