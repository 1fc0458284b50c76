using Quilbrook.App;

namespace Quilbrook.Shop;

// The keeper of the shop and the balloon of what she says.
public partial class NSceneSummonShopRootGui
{
    /// <summary>Seconds that a line stays in the keeper's balloon.</summary>
    private const float LineTime = 3.5f;

    public NSummonGirlTouch? m_SummonGirl;
    public Node? m_KeeperBalloon;
    public Label? m_KeeperLine;

    /// <summary>Shows a line in the keeper's balloon, in place of the one before, for a few seconds.</summary>
    public void ShowKeeperLine(string key)
    {
        if (m_KeeperBalloon is not { } balloon)
            return;
        m_KeeperLine?.Text = NUtil.Localize(key);
        balloon.Active = false;
        balloon.Active = true;
        StopRoutine(nameof(HideKeeperLine));
        StartRoutine(HideKeeperLine());
    }

    private IEnumerator HideKeeperLine()
    {
        yield return Wait.Seconds(LineTime);
        m_KeeperBalloon?.Active = false;
    }
}
