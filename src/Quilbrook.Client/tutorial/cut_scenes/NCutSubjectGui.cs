using Quilbrook.App;
using Quilbrook.Battle;

namespace Quilbrook.Tutorial;

/// <summary>A caption with the subject of the cut scene that is playing.</summary>
public sealed partial class NCutSubjectGui : NGuiBase
{
    public required Label m_Subject;

    public override void OnSpawnGui(NPlayer? nPlayer, float duration, float smoothDestroyTime) => ShowSubject();

    // A step that names this caption as its GUI spawns it without a unit.
    protected override void OnStart()
    {
        base.OnStart();
        ShowSubject();
    }

    private void ShowSubject()
    {
        if (NCutSceneDirector.sm_Instance?.CutSceneData is { m_Subject: not "" and var subject })
            m_Subject.Text = NUtil.Localize(subject);
    }
}
