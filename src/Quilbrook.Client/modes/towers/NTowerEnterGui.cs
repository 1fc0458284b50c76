/*
 * Draws one floor's gate on the tower and handles the clicks on it. Setting Floor or enabling the
 * node runs UpdateGui, which picks the sprites for the tower and element and fills the reward
 * block. OpenGate separately decides between shut, open and open with the portal, so a caller
 * needs both for a complete gate. A floor that NSceneInfiniteSelectRootGui reports as closed
 * overrides the player's progress throughout.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>The gate of one floor, over its marker on the tower: shut, cleared, or open with the portal on the floor to play.</summary>
public partial class NTowerEnterGui : NGuiAttachment
{
    /// <summary>
    /// The gate's sprites for each element of the angel tower, by the element's number from fire to light: open gate, portal,
    /// shut gate, floor frame, reward frame. An array, where a dictionary by element compiled its comparer as the tower opened.
    /// </summary>
    private static readonly string[][] AngelLooks =
    [
        ["spAngelTowerOpen", "spFirePotal", "spAngelTowerLock", "spAngelFloor", "spAngelTowerReward"],
        ["spAngelTowerSilverOpen", "spWaterPotal", "spAngelTowerSilverLock", "spDragonFloor", "spDragonTowerReward"],
        ["spAngelTowerOpen", "spWindPotal", "spAngelTowerLock", "spAngelFloor", "spAngelTowerReward"],
        ["spAngelTowerOpen", "spEarthPotal", "spAngelTowerLock", "spAngelFloor", "spAngelTowerReward"],
        ["spAngelTowerSilverOpen", "spDarkPotal", "spAngelTowerSilverLock", "spDragonFloor", "spDragonTowerReward"],
        ["spAngelTowerOpen", "spLightPotal", "spAngelTowerLock", "spAngelFloor", "spAngelTowerReward"],
    ];

    /// <summary>
    /// Has the same five places as a row of AngelLooks, because UpdateGui reads both by position.
    /// </summary>
    private static readonly string[] DragonLook =
    [
        "spDragonTowerOpen",
        "spDragonPotal",
        "spDragonTowerLock",
        "spDragonFloor",
        "spDragonTowerReward",
    ];

    /// <summary>
    /// Has to be set before Floor: changing it redraws nothing, while setting Floor draws at once
    /// with the tower known at that moment.
    /// </summary>
    public bool m_IsAngelTower;
    public int m_Floor;

    public required Sprite m_OpenGate;
    public required Sprite m_OpenPotalBack;
    public required Sprite m_OpenPotal;
    public required Sprite m_CloseGate;
    public required Sprite m_FloorFrame;
    public required Sprite m_RewardFrame;
    public required Node m_CurGate;
    public required Label m_FloorName;
    public required NInfiniteRewardBlock m_RewardBlock;
    /// <summary>
    /// Optional; without it OnClick_Close removes the gate straight away.
    /// </summary>
    public Tween? m_TwClose;

    public int Floor
    {
        get => m_Floor;
        set
        {
            m_Floor = value;
            UpdateGui();
        }
    }

    private bool IsClosed => NSceneInfiniteSelectRootGui.IsClosed(m_IsAngelTower, m_Floor);

    /// <summary>
    /// Adds the floor to the first stage of the tower's current pattern. Without the select manager
    /// the first stage counts as 0, so the floor number alone is looked up.
    /// </summary>
    private NStageData? Stage =>
        NDataManager.sm_Instance?.FindStageData((NInfiniteSelectManager.sm_Instance?.GetPatternStageIndex(m_IsAngelTower) ?? 0) + m_Floor);

    public virtual void UpdateGui()
    {
        m_FloorName.Text = NUtil.Localize("Fomat_Infi_Floor", m_Floor + 1);
        var element = NInfiniteInven.sm_Instance?.TowerData?.m_Attribute ?? NAttribute.None;
        // The element's distance from Fire is the row: Fire gives 0 and the sixth element 5. An
        // element outside the rows gets five empty names, so the reads by position below still
        // work.
        var look = m_IsAngelTower ? AngelLooks.ElementAtOrDefault(element - NAttribute.Fire) ?? ["", "", "", "", ""] : DragonLook;
        (m_OpenGate.SpriteName, m_OpenPotal.SpriteName, m_CloseGate.SpriteName) = (look[0], look[1], look[2]);
        (m_FloorFrame.SpriteName, m_RewardFrame.SpriteName) = (look[3], look[4]);
        // Depth is compared with a floor counted from 0: at depth 5 the reward block gets true for
        // floors 0 to 4 and false from floor 5 on. A missing user counts as depth 0, so no floor
        // gets true.
        var depth = NUserInstance.sm_Instance?.GetStageDepth(m_IsAngelTower ? NStageDepth.Infinity : NStageDepth.Dragon) ?? 0;
        // A closed floor hides its rewards, and its stage isn't even looked up.
        m_RewardBlock.Node.Active = !IsClosed;
        if (!IsClosed)
            m_RewardBlock.SetStageData(Stage, m_Floor < depth);
    }

    /// <param name="open">The floor has been reached.</param>
    /// <param name="current">The floor is the one to play, which gets the portal.</param>
    public virtual void OpenGate(bool open, bool current)
    {
        // A closed floor stays shut even when the player has reached it. Both this branch and the
        // open one set all three nodes, so the gate can be switched either way at any time.
        if (!open || IsClosed)
        {
            (m_OpenGate.Node.Active, m_CloseGate.Node.Active, m_CurGate.Active) = (false, true, false);
            return;
        }
        (m_OpenGate.Node.Active, m_CloseGate.Node.Active, m_CurGate.Active) = (true, false, true);
        // Clears the portal of an earlier call, or repeated calls would stack them. The loop walks
        // a copy, because destroying a child may change the list of children.
        foreach (var child in m_CurGate.Children.ToList())
            child.Destroy();
        // Shown on floors that are open but not the one to play; on that one the portal created
        // below takes its place.
        m_OpenPotalBack.Node.Active = !current;
        if (!current)
            return;
        var element = NInfiniteInven.sm_Instance?.TowerData?.m_Attribute ?? NAttribute.None;
        // The portal is placed relative to the gate's node and does not keep its world position.
        if (NInfiniteSelectManager.sm_Instance?.CreateOpenPotalEffect(m_IsAngelTower, element) is { } portal)
            portal.SetParent(m_CurGate, keepWorld: false);
    }

    /// <summary>
    /// The lock check also tells the player why nothing opens, so no further message is needed
    /// here.
    /// </summary>
    public void OnClick_OpenTowerInfo()
    {
        if (!IsLocked(true))
            NSceneInfiniteSelectRootGui.sm_Instance?.OpenTowerInfo(m_IsAngelTower, m_Floor);
    }

    /// <summary>
    /// The data is set only if the dialog could be pushed and carries the expected component.
    /// </summary>
    public void OnClick_OpenTowerReward()
    {
        if (
            NInfiniteSelectManager.sm_Instance?.PushDialog("bundle/gui/Infinite/NTowerRewardInfoDlg")?.Get<NTowerRewardInfoDlg>() is
            { } dialog
        )
            dialog.SetData(m_Floor, Stage);
    }

    /// <summary>
    /// With a tween, only the tween restarts here and the node lives on until OnNotify_Close is
    /// called; without one it is destroyed at once.
    /// </summary>
    public void OnClick_Close()
    {
        if (m_TwClose is null)
            OnNotify_Close();
        else
            m_TwClose.Restart();
    }

    public void OnNotify_Close() => Node.Destroy();

    /// <summary>
    /// Redraws at each enable, so progress or an element that changed while the gate was hidden
    /// shows when it comes back.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateGui();
    }

    /// <summary>A floor that the operator keeps shut says so.</summary>
    private bool IsLocked(bool withMessage)
    {
        if (!IsClosed)
            return false;
        if (withMessage)
            NOkMessageBox.Notify("Message_Plase_To_Update");
        return true;
    }
}
