/*
 * Setting URLString starts a fetch, even for the same address again, and Show puts the result on
 * the node's Picture.
 */
namespace Quilbrook.Lobby;

/// <summary>Gives the picture widget of its node the picture at an address.</summary>
public partial class NDownloadTexture : Component
{
    public string URLString
    {
        get;
        set
        {
            field = value;
            Log.Info("NDownloadTexture - StartDownload");
            // Stops the fetch for the former address, whose late answer could otherwise replace
            // the new picture.
            StopAllRoutines();
            StartRoutine(WebResource.FetchPicture(value, Show));
        }
    } = "";

    private void Show(Texture? picture)
    {
        Log.Info($"[DownloadTextureDemo] Texture download completed. Error= {(picture is null ? "no picture" : "")}.");
        if (picture is not null)
            Node.Get<Picture>()?.Texture = picture;
    }
}
