/*
 * Reaches the current deck bag panel through sm_Instance, which may be null. The update methods
 * have empty bodies and each finder returns null, so callers must be ready to get no card row
 * back.
 */
namespace Quilbrook.Heroes;

public partial class NHeroDeckInvenGui : NAddScrollViewItem
{
    public static NHeroDeckInvenGui? sm_Instance => Current<NHeroDeckInvenGui>.Instance;

    public void UpdateHeroDeckInvenBySession(bool resetPosition) { }

    public NUpdateCardInstInfo? FindCardInfo(string cardGuid) => null;

    public void UpdateHeroCounter() { }

    public NUpdateCardInstInfo? FindCharCardGui(ulong cardSeq) => null;

    public NUpdateCardInstInfo? FindCharCardGui(NCardInstance hero) => null;

    public NUpdateCardInstInfo? FindCharCardGuiByIndex(int cardIndex) => null;

    public void UpdateHeroDeckInven(NCardInstance? hero) { }

    public void UpdateCharCardGui(string cardGuid) { }

    public void UpdateGui() { }
}
