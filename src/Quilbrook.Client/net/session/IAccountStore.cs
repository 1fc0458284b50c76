namespace Quilbrook.Net;

/// <summary>A component that holds part of the signed-in player's state, which <see cref="NSession.Clear"/> empties.</summary>
public interface IAccountStore
{
    void Clear();
}
