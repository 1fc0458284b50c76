using Quilbrook.Battle;

namespace Quilbrook.App;

/// <summary>Makes a copy of a template when it starts, under a named node when there is one.</summary>
public partial class NSpawn : Component
{
    public Template? m_SpawnPrefab;
    public string m_ParentName = "";

    /// <summary>The copy's lifetime; 0 lets it stay.</summary>
    public float m_Duration;
    public float m_SmoothDestroyTime;

    protected override void OnStart() => Spawn();

    public void Spawn()
    {
        if (m_SpawnPrefab?.Instantiate(m_ParentName == "" ? null : Node.Find(m_ParentName)) is not { } copy)
            return;
        (copy.LocalPosition, copy.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (m_Duration > 0 && copy.GetOrAdd<SelfDestruct>() is var timer)
            (timer.LifeTime, timer.FadeTime) = (m_Duration, m_SmoothDestroyTime);
    }
}

/// <summary>Opens a piece of GUI with a text when it starts in a battle, and lets that piece follow this node.</summary>
public partial class NSpawnGui : NGuiBase
{
    public string m_GuiPath = "";

    /// <summary>The key of the text.</summary>
    public string m_String = "";

    protected override void OnStart()
    {
        base.OnStart();
        if (NGameManager.sm_GameManager?.PushDialog(IAssetSource.Current.LoadAsset<Template>(m_GuiPath)) is not { } piece)
            return;
        piece.Get<NGuiAttachment>()?.m_AttachObj = Node;
        piece.GetInChildren<Label>()?.Text = NUtil.Localize(m_String);
    }
}
