using System.Reflection;

namespace Quilbrook.Tools;

/// <summary>Every sprite that a template names must be drawn, every label's text must be a key, and a node has one widget.</summary>
internal sealed class GuiRule : ContentRule
{
    public override void Inspect(Component component, Action<string> report)
    {
        foreach (var member in DataMember.Of(component.GetType()).Where(member => member.Info.IsDefined(typeof(SpriteNameAttribute))))
            if (member.Get(component) is string { Length: > 0 } name && Sprites.Find(name) is null)
                report($"unknown sprite '{name}'");

        // Numbers, signs and the odd "x" need no translation.
        if (component is Label { Text: var text } && text.Count(char.IsAsciiLetter) > 1 && !Localization.Has(text))
            report($"unknown text key '{text}'");
        if (component is Widget && component.Node.Get<Widget>() != component)
            report("a node can carry only one widget");
        if (component is Control && component.Node.Get<Widget>() is null)
            report($"a {component.GetType().Name} needs a widget on its node");
    }
}
