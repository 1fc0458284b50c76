namespace Quilbrook.App;

/// <summary>Forces a render queue, and a sorting order above 0, on the renderers below it. It applies them again when they change.</summary>
public partial class NRenderQueue : Component
{
    public int m_RenderQueue = 3000;
    public int m_SortingOrder;

    private (int Queue, int Order) m_Applied;

    public void ReflashRenderQueue()
    {
        m_Applied = (m_RenderQueue, m_SortingOrder);
        foreach (var renderer in Node.GetAllInChildren<Renderer>())
        {
            renderer.Material.RenderQueue = m_RenderQueue;
            if (m_SortingOrder > 0)
                renderer.SortingOrder = m_SortingOrder;
        }
    }

    protected override void OnFrame()
    {
        if (m_Applied != (m_RenderQueue, m_SortingOrder))
            ReflashRenderQueue();
    }
}

/// <summary>Forces a sorting order on the renderers below it, and applies it again when it changes.</summary>
public partial class NRenderSortOrder : Component
{
    public int m_SortingOrder;

    private int m_LastSortingOrder;

    public void ReflashRenderSortOrder()
    {
        m_LastSortingOrder = m_SortingOrder;
        Node.GetAllInChildren<Renderer>().ForEach(renderer => renderer.SortingOrder = m_SortingOrder);
    }

    protected override void OnFrame()
    {
        if (m_LastSortingOrder != m_SortingOrder)
            ReflashRenderSortOrder();
    }
}
