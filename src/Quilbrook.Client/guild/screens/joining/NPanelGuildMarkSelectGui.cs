/*
 * Lets the player compose an emblem from a frame (layer 0) and a symbol (layer 1) with a live
 * preview. InitGui copies the founding dialog's current choice, draws it and fills both pages with
 * samples. Choices pass through OnNotify_SelectGuildMark to Show, which stores the index and
 * updates the preview. The founding dialog is untouched until OnClick_Ok, which requires both
 * layers, hands them over and closes this dialog.
 */
using Quilbrook.App;
using static Quilbrook.Data.NConstantsCS.GuildSetting;

namespace Quilbrook.Guild;

/// <summary>Every frame and every symbol on a page each; the choice goes back to the founding dialog on OK.</summary>
public partial class NPanelGuildMarkSelectGui : NGuiBase
{
    public int SymbolIndex;
    public int FrameIndex;
    public required NGuildMark m_CreateMark;
    public required Node m_objSelectMark;
    /// <summary>
    /// Indexed by page: 0 for the frames, 1 for the symbols.
    /// </summary>
    public Toggle?[] m_TgList = [];
    public required Node m_SpGuildSimbolFrame;
    public required Node m_SpGuildFrameFrame;
    public required Template m_FramePrefab;
    public required Grid m_FrameGrid;
    public required Template m_SymbolPrefab;
    public required Grid m_SymbolGrid;

    public static NPanelGuildMarkSelectGui? sm_Instance => Current<NPanelGuildMarkSelectGui>.Instance;

    public void InitGui()
    {
        (SymbolIndex, FrameIndex) = (NPanelGuildCreateDlg.sm_Instance?.SymbolIndex ?? 0, NPanelGuildCreateDlg.sm_Instance?.FrameIndex ?? 0);
        // Shown while neither layer is chosen; picking one of the two is enough to hide it.
        m_objSelectMark.Active = SymbolIndex < 1 && FrameIndex < 1;
        Show(1, SymbolIndex);
        Show(0, FrameIndex);
        OnToggle_SubToggle1();
        // The samples need the inventory; the preview and the page are already set up without it.
        if (NGuildInven.sm_Instance is null)
            return;
        Samples(m_FrameGrid, m_FramePrefab, 0, GuildMarkFrameCount, NGuildInven.GetGuildMarkFrame);
        Samples(m_SymbolGrid, m_SymbolPrefab, 1, GuildMarkSymbolCount, NGuildInven.GetGuildMarkSymbol);
    }

    public void OnNotify_SelectGuildMark(int layer, int index)
    {
        // Show must come first, since the next line reads the index that it stores.
        Show(layer, index);
        m_objSelectMark.Active = SymbolIndex < 1 && FrameIndex < 1;
    }

    /// <summary>
    /// For a caller that knows the sprite and not its index.
    /// </summary>
    public void OnNotify_SelectGuildMark(int layer, string spriteName) =>
        OnNotify_SelectGuildMark(layer, NGuildInven.FindGuildMarkIndex(spriteName));

    public void OnToggle_SubToggle1() => Page(0);

    public void OnToggle_SubToggle2() => Page(1);

    public void OnClick_RandGuildMark()
    {
        // Draws start at 1, because index 0 means that nothing is chosen.
        OnNotify_SelectGuildMark(0, Rng.Range(1, GuildMarkFrameCount));
        OnNotify_SelectGuildMark(1, Rng.Range(1, GuildMarkSymbolCount));
    }

    public void OnClick_Ok()
    {
        // Both layers are required. When both are missing, the message asks for the frame first.
        if (FrameIndex < 1 || SymbolIndex < 1)
        {
            NOkMessageBox.Notify(FrameIndex < 1 ? "Plz_GuildMarkSelect_Frame" : "Plz_GuildMarkSelect_Symbol");
            return;
        }
        // If the founding dialog is gone, the choice is dropped and this dialog still closes.
        if (NPanelGuildCreateDlg.sm_Instance is { } founding)
        {
            founding.OnNotify_SelectGuildMark(0, FrameIndex);
            founding.OnNotify_SelectGuildMark(1, SymbolIndex);
            founding.SelectGuildMark();
        }
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitGui();
    }

    private void Show(int layer, int index)
    {
        if (layer == 0)
            FrameIndex = index;
        else
            SymbolIndex = index;
        // The index is stored before this test, so OnClick_Ok sees the choice even if the preview
        // has no sprite for the layer.
        if (m_CreateMark.m_GuildMarkLayerList.ElementAtOrDefault(layer) is not { } sprite)
            return;
        sprite.SpriteName = layer == 0 ? NGuildInven.GetGuildMarkFrame(index) : NGuildInven.GetGuildMarkSymbol(index);
        // Index 0 hides the layer, whatever sprite name was just written.
        sprite.Node.Active = index > 0;
    }

    private void Page(int page)
    {
        // Set silently, because the toggle handlers themselves lead here.
        m_TgList.ElementAtOrDefault(page)?.SetSilently(true);
        m_SpGuildFrameFrame.Active = page == 0;
        m_SpGuildSimbolFrame.Active = page == 1;
    }

    private static void Samples(Grid grid, Template sample, int layer, int count, Func<int, string> nameOf)
    {
        // Indexes run from 1 to count inclusive, as 0 is no choice: a count of 3 makes samples 1,
        // 2 and 3.
        for (var index = 1; index <= count; index++)
            AddChild(grid.Node, sample).Get<NGuildMark>()?.InitGuildMark(layer, nameOf(index));
        // Laid out once, after the last sample has been added.
        grid.Reposition();
    }
}
