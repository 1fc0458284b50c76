namespace Tavro;

/// <summary>A button that invites the player to the game's chat channel.</summary>
public sealed class ButtonDiscord : Component
{
    public void OnClick() => Platform.OpenUrl(MUrl.DiscordUrl);
}

/// <summary>Shows the zone's version name and the client's version.</summary>
public sealed class LabelGameVersion : Component
{
    public Label? label;

    protected override void OnStart() => label?.Text = $"{MUrl.Gateway.VersionName} [{Platform.Version}_{MConfig.ClientVersionCode}]";
}
