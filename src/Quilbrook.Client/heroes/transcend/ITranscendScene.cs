namespace Quilbrook.Heroes;

/// <summary>What replies change on the transcendence's scene.</summary>
public interface ITranscendScene
{
    void ChangeToTranscendPresent();
}
