/*
 * Runs the content rules for the check command and turns their verdict into its exit code.
 * CheckTrees builds each tree and shows its components to the rules, then CheckWhole lets the
 * rules judge the content at large. Both write to the same Faults, which the command prints last.
 */
using System.CommandLine;

namespace Quilbrook.Tools;

/// <summary>Builds every template and scene of the open bundles, without a window, and lets each rule look at the result.</summary>
public sealed class ContentCheck
{
    private readonly List<ContentRule> rules = Subclasses.Of<ContentRule>();

    public Faults Faults { get; } = new();

    public ContentCheck CheckTrees()
    {
        foreach (var key in AssetLibrary.Keys<Template>())
            CheckTree(AssetLibrary.Find<Template>(key)!.Source!);
        foreach (var key in AssetLibrary.Keys<Scene>())
            CheckTree(AssetLibrary.Find<Scene>(key)!.Source);
        return this;
    }

    public ContentCheck CheckWhole()
    {
        rules.ForEach(rule => rule.Check(Faults));
        return this;
    }

    private void CheckTree(XElement markup)
    {
        // Components are only collected during the build and inspected after it, because a rule
        // may look at a component's neighbours, which might not exist yet halfway through.
        var built = new List<(XElement Element, Component Component)>();
        new TreeBuilder
        {
            Report = Faults.Add,
            Built = (element, component) => built.Add((element, component)),
            NamesTemplate = CheckTemplateKey,
        }.Build(markup);

        foreach (var (element, component) in built)
            rules.ForEach(rule => rule.Inspect(component, fault => Faults.Add(element, fault)));
    }

    private void CheckTemplateKey(XElement element, string key)
    {
        if (AssetLibrary.Find<Template>(key) is null)
            Faults.Add(element, $"unknown template '{key}'");
    }
}

internal sealed class CheckCommand : DevCommand
{
    public override Command Describe()
    {
        var command = new Command("check", "Checks the content against the code and against itself.");
        command.SetAction(_ =>
        {
            // The single & runs the check and prints its faults even if mounting failed. Its left
            // side still goes first, so the bundles are mounted before the rules are created.
            var isClean = Bake.MountAll() & new ContentCheck().CheckTrees().CheckWhole().Faults.Print();
            Console.WriteLine(isClean ? "The content is clean." : "The content has faults.");
            return isClean ? 0 : 1;
        });
        return command;
    }
}
