namespace Quilbrook.App;

/// <summary>What a reply tells the scene whose deck it changed.</summary>
public interface IDeckScene
{
    void OnProcess_PvpDeckIn();
}
