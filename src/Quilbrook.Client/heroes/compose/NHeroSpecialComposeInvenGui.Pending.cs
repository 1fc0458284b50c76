/*
 * Finds the current special compose list; the select box and refresh calls have empty bodies.
 */
namespace Quilbrook.Heroes;

public partial class NHeroSpecialComposeInvenGui : NAddScrollViewItem
{
    public static NHeroSpecialComposeInvenGui? sm_Instance => Current<NHeroSpecialComposeInvenGui>.Instance;

    public void ShowSelectBox(NCardData? row, bool show) { }

    public void UpdateHeroDeckInvenBySession(bool refresh) { }
}
