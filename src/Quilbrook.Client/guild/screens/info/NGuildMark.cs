using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>A guild's emblem: a frame and a symbol, one sprite on top of the other. In the mark picker a tap chooses it.</summary>
public partial class NGuildMark : Component
{
    /// <summary>The frame first, then the symbol.</summary>
    public Sprite?[] m_GuildMarkLayerList = [];

    public void InitGuildMark()
    {
        foreach (var layer in m_GuildMarkLayerList)
            layer?.Node.Active = false;
    }

    /// <summary>By the guild's two numbers, the frame's and the symbol's.</summary>
    public void InitGuildMark(int[]? layerList)
    {
        if (layerList is null)
        {
            InitGuildMark();
            return;
        }
        if (NConstants.sm_Instance is null)
            return;
        // A plain loop, where the query's iterator over the numbers with their places compiled on the main thread in the frame
        // in which the guild's scene first showed its emblem.
        var names = new string?[layerList.Length];
        for (var layer = 0; layer < names.Length; layer++)
            names[layer] = layer switch
            {
                0 => NGuildInven.GetGuildMarkFrame(layerList[layer]),
                1 => NGuildInven.GetGuildMarkSymbol(layerList[layer]),
                _ => "",
            };
        InitGuildMark(names);
    }

    public void InitGuildMark(string?[]? layerList)
    {
        InitGuildMark();
        for (var layer = 0; layer < m_GuildMarkLayerList.Length && layer < (layerList?.Length ?? 0); layer++)
            Show(layer, layerList![layer]);
    }

    public void InitGuildMark(Sprite?[]? guildMarkLayerList)
    {
        if (guildMarkLayerList is null)
            InitGuildMark();
        else
            InitGuildMark([.. guildMarkLayerList.Select(sprite => sprite is { Node.Active: true } ? sprite.SpriteName : null)]);
    }

    public void InitGuildMark(string layerName) => InitGuildMark([layerName]);

    /// <summary>One layer alone, as the picker shows its samples.</summary>
    public void InitGuildMark(int idx, string layerName)
    {
        InitGuildMark();
        if (idx >= 0 && idx < m_GuildMarkLayerList.Length)
            Show(idx, layerName);
    }

    /// <summary>A guild record's emblem.</summary>
    public void InitGuildMark(NetGuildInfo info) => InitGuildMark([info.guild_mark_layer1, info.guild_mark_layer2]);

    /// <summary>In the mark picker or the founding dialog, reports the first layer shown.</summary>
    public void OnClick_Click()
    {
        if (NPanelGuildCreateDlg.sm_Instance is not { } founding)
            return;
        for (var layer = 0; layer < m_GuildMarkLayerList.Length; layer++)
        {
            if (m_GuildMarkLayerList[layer] is not { Node.ActiveInHierarchy: true, Enabled: true } sprite)
                continue;
            if (NPanelGuildMarkSelectGui.sm_Instance is { } picker)
                picker.OnNotify_SelectGuildMark(layer, sprite.SpriteName);
            else
                founding.OnNotify_SelectGuildMark(layer, sprite.SpriteName);
            return;
        }
    }

    private void Show(int layer, string? name)
    {
        if (string.IsNullOrEmpty(name) || m_GuildMarkLayerList[layer] is not { } sprite)
            return;
        sprite.SpriteName = name;
        sprite.Node.Active = true;
    }
}
