namespace Quilbrook.Modes;

/// <summary>What the live duel's end changes on its chat window.</summary>
public interface IDuelChat
{
    void OnNotify_Close();
}
