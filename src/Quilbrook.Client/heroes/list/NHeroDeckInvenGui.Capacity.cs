/*
 * Shows how many heroes the player owns against the room RoomExtension reports, and hands the
 * extend button's clicks to it. Rebuilds and single card changes both end in UpdateHeroCounter.
 */
using Quilbrook.User;

namespace Quilbrook.Heroes;

// How many heroes the player may keep, and buying room for more.
public partial class NHeroDeckInvenGui
{
    public Label? m_txHeroCounter;
    public Label? m_txHeroCounterMax;
    public Button? m_BtnExtend;

    private static int Capacity => RoomExtension.Capacity(isItemInven: false);

    public virtual void UpdateHeroCounter()
    {
        var count = AllHeroes.Count;
        m_txHeroCounter?.Text = $"{count}";
        m_txHeroCounter?.Node.Active = count > 0;
        m_txHeroCounterMax?.Text = $"/{Capacity}";
        m_txHeroCounterMax?.Node.Active = count > 0;
        m_lbEmptyMessage?.Text = EmptyMessage ?? m_lbEmptyMessage.Text;
        // Counts cards on show, not heroes owned: filters that hide all 30 heroes bring up this
        // message while the counter still reads 30.
        m_lbEmptyMessage?.Node.Active = m_ViewHeroCount < 1;
        m_BtnExtend?.Enabled = Capacity < RoomExtension.Most(isItemInven: false);
    }

    public void OnClick_TryExtend() => RoomExtension.Ask(isItemInven: false);

    public void TryExtend() => RoomExtension.Buy(isItemInven: false);
}
