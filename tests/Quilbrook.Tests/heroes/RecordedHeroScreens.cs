using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Heroes;

/// <summary>The live stores, and hero screens that write down what they are asked to change, open unless told otherwise.</summary>
internal sealed class RecordedHeroScreens : IMercenaryTargets, IMercenaryScreen, IHeroDeckInven, ITopMenu
{
    public List<string> Seen { get; } = [];

    public bool Open { get; set; } = true;

    private T? IfOpen<T>(T screen)
        where T : class => Open ? screen : null;

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NItemInven Items => ReplyTargets.Required(NItemInven.sm_Instance);

    public NMercenaryInven Mercenaries => ReplyTargets.Required(NMercenaryInven.sm_Instance);

    public ITopMenu? TopMenu => IfOpen(this);

    public IHeroDeckInven? HeroList => IfOpen(this);

    public IMercenaryScreen? Screen => IfOpen(this);

    public void Notice(string textKey, params ReadOnlySpan<object?> arguments) => Seen.Add(Line("notice", textKey, arguments));

    public void Notify(string textKey, params ReadOnlySpan<object?> arguments) => Seen.Add(Line("box", textKey, arguments));

    public void ShowProfits(string content, uint gold) => Seen.Add($"profits {gold}");

    private static string Line(string kind, string textKey, ReadOnlySpan<object?> arguments) =>
        string.Join(' ', [kind, textKey, .. arguments.ToArray()]);

    void ITopMenu.UpdatePanelTopMenu() => Seen.Add("top menu: redraw");

    void IHeroDeckInven.UpdateGui() => Seen.Add("hero list: redraw");

    void IHeroDeckInven.UpdateHeroDeckInvenBySession(bool refresh) => Seen.Add("hero list: redraw by session");

    void IMercenaryScreen.UpdateLastFrame() => Seen.Add("mercenaries: redraw");

    void IMercenaryScreen.SetHireSelectMercenary(NMercenaryInfo? offer) => Seen.Add($"mercenaries: choose {offer?.card?.Card_Seq}");

    void IMercenaryScreen.ClearRegistSelectMercenary() => Seen.Add("mercenaries: clear the lent choice");

    void IMercenaryScreen.ClearHireSelectMercenary() => Seen.Add("mercenaries: clear the hired choice");

    void IMercenaryScreen.ResetEnhanceSteps() => Seen.Add("mercenaries: one level");
}
