namespace Quilbrook.Heroes;

/// <summary>What the reply to a lucky level changes on the scene that drew it: its presentation, which gives the hero its experience.</summary>
public interface ILuckyLevelPresenter
{
    void PresentLuckyLevel(NCardInstance hero, int afterExp);
}
