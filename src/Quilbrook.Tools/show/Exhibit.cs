namespace Quilbrook.Tools;

/// <summary>Puts one piece of content into an empty world, with what it needs around it to be seen.</summary>
public static class Exhibit
{
    private const string SpritesPrefix = "sprites:";

    /// <param name="studio">Takes the templates that are models, effects or landscapes.</param>
    /// <param name="inert">Leaves out the game's scripts.</param>
    /// <returns>False, with an error line, when nothing has the key.</returns>
    public static bool Put(string key, Studio studio, bool inert = false)
    {
        if (key.StartsWith(SpritesPrefix, StringComparison.Ordinal))
            PutSprites(key[SpritesPrefix.Length..]);
        else if (Find<Scene>(key) is { } scene)
            Scenes.Load(scene);
        else if (Find<Template>(key) is { } template)
            PutTemplate(inert ? WithoutScripts(template) : template, studio);
        else
        {
            Log.Error($"There is no template or scene '{key}'.");
            return false;
        }
        return true;
    }

    private static T? Find<T>(string key)
        where T : Asset => AssetLibrary.Find<T>(key) ?? AssetLibrary.FindByName<T>(key);

    private static Template WithoutScripts(Template template)
    {
        var copy = Template.From(template.Root);
        foreach (var component in copy.Root.GetAllInChildren<Component>(includeInactive: true))
            if (component.GetType().Assembly != typeof(Node).Assembly && component is not Widget)
                component.RemoveNow();
        return copy;
    }

    private static void PutTemplate(Template template, Studio studio)
    {
        if (Studio.Takes(template))
            studio.Present(template);
        else
            template.Instantiate(template.Root.Get<GuiRoot>() is null ? GuiBackdrop() : null);
    }

    private static void PutSprites(string filter)
    {
        var grid = new Node("Sprites", GuiBackdrop()).Add<Grid>();
        (grid.Anchor, grid.CellWidth, grid.CellHeight, grid.Padding) = (Anchor.Fill, 105, 100, new Edges(8));
        foreach (var texture in Sprites.All.Where(texture => texture.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
        {
            var cell = new Node(texture.Name, grid.Node).Add<Column>();
            cell.Padding = new Edges(4);
            new Node("Art", cell.Node).Add<Sprite>(art => (art.SpriteName, art.Height) = (texture.Name, 72));
            new Node("Name", cell.Node).Add<Label>(name => name.FontSize = 12).Text = texture.Name;
        }
    }

    private static Node GuiBackdrop()
    {
        var camera = new Node("UI Camera");
        camera.Add<GuiRoot>().Background = "backdrop";
        return camera;
    }
}
