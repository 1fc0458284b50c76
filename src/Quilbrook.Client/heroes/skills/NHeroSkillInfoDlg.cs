using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>The skills of the hero chosen for a special compose, as a new hero of that row would have them.</summary>
public partial class NHeroSkillInfoDlg : NGuiBase
{
    public NSkillEnhanceInfo[] m_skillList = [];

    public static NHeroSkillInfoDlg? sm_Instance => Current<NHeroSkillInfoDlg>.Instance;

    public void Init()
    {
        if (
            NHeroSpecialComposeManager.sm_Instance?.m_SelectCharacter is not { } preview
            || NSceneHeroSpecialComposeGui.sm_Instance?.SelectCardData is not { } row
        )
            return;
        foreach (var entry in m_skillList)
            (entry.Player, entry.CardInst) = (preview, new NCardInstance(row));
    }

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }
}
