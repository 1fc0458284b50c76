using Quilbrook.Data;

namespace Quilbrook.Items;

/// <summary>What a row that compares one stat before and after a change keeps: both values, drawn again once either is set.</summary>
public abstract class BuffComparisonRow : Component
{
    public bool m_Update = true;
    private NBuffCompare? m_Origin;
    private NBuffCompare? m_Next;

    /// <summary>Kept for the owner of the row, which may compare against it.</summary>
    public float DefaultValue { get; set; }

    public NBuffCompare? Origin
    {
        get => m_Origin;
        set => (m_Origin, m_Update) = (value, true);
    }

    public NBuffCompare? Next
    {
        get => m_Next;
        set => (m_Next, m_Update) = (value, true);
    }

    public float Origin_Value => m_Origin?.Value ?? 0;

    public float Next_Value => m_Next?.Value ?? 0;

    public NBuffType BuffType => (m_Origin ?? m_Next)?.buff ?? default;

    public bool IsPer => (m_Origin ?? m_Next)?.IsPer ?? false;

    /// <summary>Draws the row; nothing until the value after the change is known.</summary>
    public void UpdateGui()
    {
        if (m_Next is not null)
            Draw();
    }

    protected abstract void Draw();

    protected override void OnFrame()
    {
        if (!m_Update)
            return;
        m_Update = false;
        UpdateGui();
    }
}
