using Quilbrook.Battle;

namespace Quilbrook.Heroes;

// The battle's part of the heroes' replies: the panel before a battle, whose troop they redraw, and the detail of a hero,
// which its figure shows.
internal sealed partial class LiveHeroTargets
{
    public partial IGameReadyPanel? GameReady => NPanelGameReadyGui.sm_Instance;

    public void ShowHeroDetail(NCardInstance hero)
    {
        if (NHeroDetailInfoGui.sm_Instance is not { } panel)
            return;
        var model = NHeroManager.sm_Instance?.m_PlayerDetail.Live;
        model?.BuildPlayerNoModel(hero);
        panel.Init(hero, model);
    }
}
