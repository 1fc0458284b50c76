using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Shop;

/// <summary>
/// The opening of a drawn item as a treasure box on a black screen: a gold box for an item above grade 1, else a silver
/// one, then the item and the way out. The draw scene plays it for a chest bought alone.
/// </summary>
public partial class NPanelLotteryItemDirectionDlg : NGuiBase
{
    public const string Key = "bundle/gui/shop/NPanelLotteryItemDirectionDlg";

    public Node? m_GoldTreasureBox;
    public Node? m_SilverTreasureBox;
    public NUpdateItemInfo? m_RewardItemGui;
    public Node? m_CloseButton;
    public float m_ItemIntroWaitTime = 1;
    public LayerMask m_CullingMask;
    public Color m_BackColor = Color.Black;

    /// <summary>The other screens that the box hid, which it shows again when it closes.</summary>
    private readonly List<Node> m_Hidden = [];
    private bool m_CameraSaved;

    public static NPanelLotteryItemDirectionDlg? sm_Instance => Current<NPanelLotteryItemDirectionDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var part in (Node?[])[m_GoldTreasureBox, m_SilverTreasureBox, m_RewardItemGui?.Node, m_CloseButton])
            part?.Active = false;
    }

    public void ShowItemBox(float waitTime) => StartRoutine(ItemBox(waitTime));

    /// <summary>Hides the other screens when fading, and shows again those that it hid.</summary>
    public void FadeOrderGui(bool fade)
    {
        if (!fade)
        {
            foreach (var other in m_Hidden.Where(other => other.IsAlive))
                other.Active = true;
            m_Hidden.Clear();
            return;
        }
        foreach (var other in Node.Parent?.Children.Where(child => child != Node && child.Active) ?? [])
        {
            other.Active = false;
            m_Hidden.Add(other);
        }
    }

    public override void OnClick_Close()
    {
        base.OnClick_Close();
        if (m_CameraSaved && Camera.Main is { } camera)
            (camera.Mask, camera.Background) = (m_CullingMask, m_BackColor);
    }

    public override void OnNotify_Close()
    {
        FadeOrderGui(false);
        base.OnNotify_Close();
    }

    private IEnumerator ItemBox(float waitTime)
    {
        // The scene is not drawn behind the box; what the camera showed comes back when the box closes.
        if (Camera.Main is { } camera)
        {
            (m_CullingMask, m_BackColor, m_CameraSaved) = (camera.Mask, camera.Background, true);
            (camera.Mask, camera.Background) = (0, Color.Black);
        }
        FadeOrderGui(true);
        // At least a frame, so that the start step, which hides the boxes, has run before one is shown.
        yield return waitTime > 0 ? Wait.Seconds(waitTime) : null;
        var item = NShopInven.sm_Instance?.m_TryShopItems.FirstOrDefault(each => each.ItemData is not null);
        var gold = item is not null && item.GetItemGrade() > 1;
        m_GoldTreasureBox?.Active = gold;
        m_SilverTreasureBox?.Active = !gold;
        yield return Wait.Seconds(m_ItemIntroWaitTime);
        if (m_RewardItemGui is { } slot && item is not null)
        {
            slot.Node.Active = true;
            slot.Item_Inst = item;
        }
        m_CloseButton?.Active = true;
    }
}
