/*
 * Draws the coin pusher's counts and views from the table's manager and turns clicks into calls on
 * it. The screen keeps no counts of its own: UpdateGui reads them all again, so whoever changes a
 * count or the rolling step must call it afterwards. A tap is traced from the camera to the
 * ground, paid for with a lamp and a coin, and only then drops a coin. The switch and roll clicks
 * are gated by the manager's rolling step, which stays busy from the request until the spin ends
 * or is refused.
 */
using Quilbrook.App;
using static Quilbrook.Data.NConstantsCS.EventGame;
using static Quilbrook.Events.NCoinDozerManager;

namespace Quilbrook.Events;

/// <summary>The coin pusher's screen: the counts, the two views, the table to tap, the slot's roll button and the results waiting to pay.</summary>
public partial class NSceneCoinDozerRootGui : NSceneRootGuiBase, ICoinPusherScreen
{
    private const float TapReach = 100;

    public static NSceneCoinDozerRootGui? sm_Instance => Current<NSceneCoinDozerRootGui>.Instance;

    public required Label m_TxAddRuby;
    public required Label m_TxAddGold;
    public required Label m_TxAddBox;
    public required Label m_TxNorCoin;
    public required Label m_TxStarCoin;
    public required Sprite m_SpRolling;
    /// <summary>
    /// The tap's ray tests the Ground layer only, so objects on other layers do not stop it.
    /// </summary>
    public LayerMask m_SpawnMask = Layers.Mask("Ground");
    public Ray m_Ray;
    public RayHit m_RaycastHit;
    public required Sprite m_SpDozerMode;
    public required Sprite m_SpRollMode;
    public required Node m_TouchFrame;
    public required Node m_RollFrame;
    public required NRollingRewardScrollGui m_RollingRewardScrollGui;

    private static NCoinDozerManager? Manager => sm_CoinDozerManager;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    public void UpdateGui()
    {
        var manager = Manager;
        var perRuby = manager?.GetRubyRewardCount ?? 0;
        // Both sides are in rubies, not ruby coins: with 5 rubies a coin and 2 coins held, the
        // left side reads x10.
        m_TxAddRuby.Text = $"x{(manager?.AddRuby ?? 0) * perRuby}/{perRuby * EVENT_GAME_DOZER_ADD_RUBY_MAX}";
        var gold = manager is { AddGold: >= 1 } ? manager.GetGoldRewardCount * manager.AddGold : 0;
        m_TxAddGold.Text = $"x{gold}/{EVENT_GAME_DOZER_ADD_GOLD_BAR_MAX}";
        m_TxAddBox.Text = $"x {manager?.AddBox ?? 0}/{EVENT_GAME_DOZER_ADD_BOX_MAX}";
        m_TxNorCoin.Text = $"x {manager?.NorCoin ?? 0}/{EVENT_GAME_DOZER_COIN_MAX}";
        m_TxStarCoin.Text = $"x {manager?.StarCoin ?? 0}/{EVENT_GAME_DOZER_STAR_MAX}";
        // Without a table the labels above show zero counts, while the colours and frames below
        // stay as they were.
        if (manager is null)
            return;
        // Dimmed both while the reply is awaited and while the rollers turn, the same steps in
        // which OnClick_Rolling ignores a click.
        m_SpRolling.Color = manager.RollingStep == NRollingStep.None ? Color.White : new Color(0.5f, 0.5f, 0.5f, 0.5f);
        var rolling = manager.CoinMode == NCoinMode.Roll;
        (m_SpDozerMode.Node.Active, m_TouchFrame.Active) = (!rolling, !rolling);
        (m_SpRollMode.Node.Active, m_RollFrame.Active) = (rolling, rolling);
        var tint = manager.StarCoin >= 1 ? Color.White : Color.Grey;
        (m_SpDozerMode.Color, m_SpRollMode.Color) = (tint, tint);
    }

    /// <summary>A tap on the table drops a coin there, while a lamp is lit and a coin is held.</summary>
    public void OnClick_SpawnCoin()
    {
        if (Manager is not { m_MainCamera.m_Camera: { } lens } manager)
            return;
        m_Ray = lens.ScreenRay(Input.Pointer);
        if (!Physics.Raycast(m_Ray, out m_RaycastHit, TapReach, m_SpawnMask))
            return;
        // The lamp is tried first, so a tap with none lit leaves the count alone. AddCoin refuses
        // when no coin is held; otherwise it also notes the -1 for the next report.
        if (!manager.UseCoinLight() || !manager.AddCoin(NCoinType.NormalCoin, -1))
        {
            SayWhenNoCoinIsHeld(manager);
            return;
        }
        // The coin starts 0.2 above the point hit, so a hit at height 1 spawns it at 1.2 and it
        // falls onto the table.
        var at = m_RaycastHit.Point + new Vector3(0, 0.2f, 0.06f);
        manager.SpawnCoin(NCoinType.NormalCoin, at.X, at.Y, at.Z);
    }

    /// <summary>With no coin held no lamp lights, so the tap says why nothing falls and when coins come; once, while its notice shows.</summary>
    private static void SayWhenNoCoinIsHeld(NCoinDozerManager manager)
    {
        var daily = manager.m_EventInfo?.Data1 ?? 0;
        var text = daily > 0 ? NUtil.Localize("CoinDozer_NoCoins_Daily", daily) : NUtil.Localize("CoinDozer_NoCoins");
        // A tap that fails only because the lamps have not refilled yet stays silent, since coins
        // are still held.
        if (manager.NorCoin < 1 && NNotice.sm_Instance?.NOTICE != text)
            NNotice.OpenNotice(text);
    }

    public void OnClick_Switch()
    {
        if (Manager is not { } manager || manager.m_CutScene is { IsPlaying: true })
            return;
        // The way back opens only at step None, so a spin must end or be refused first; it needs
        // no star, unlike the way in.
        if (manager.CoinMode == NCoinMode.Roll && manager.RollingStep == NRollingStep.None)
            manager.SetCoinMode(NCoinMode.Dozer);
        else if (manager.CoinMode == NCoinMode.Dozer && manager.StarCoin >= 1)
            manager.SetCoinMode(NCoinMode.Roll);
    }

    public void OnClick_Rolling()
    {
        // A second click during a spin would send another request, so only step None passes;
        // BeginRolling itself checks for a star.
        if (Manager is { RollingStep: NRollingStep.None } manager)
            manager.BeginRolling();
    }

    public void ChangeToPreSceneStage() => Manager?.ChangeToPreSceneStage();
}
