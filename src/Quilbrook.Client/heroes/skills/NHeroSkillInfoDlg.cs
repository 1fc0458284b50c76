using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>The skills of the hero chosen for a special compose, as a new hero of that row would have them.</summary>
public partial class NHeroSkillInfoDlg : NGuiBase
{
    public NSkillEnhanceInfo[] m_skillList = [];

    public static NHeroSkillInfoDlg? sm_Instance => Current<NHeroSkillInfoDlg>.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }
}
