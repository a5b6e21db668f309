namespace MotoDrag.Game.store;

/// <summary>The ad service identifiers: built-in defaults that the settings file may override at start-up.</summary>
public sealed record AdIdentifiers(string App_ID, string Banner_AD_ID, string Interstitial_AD_ID, string Video_AD_ID)
{
    public static readonly AdIdentifiers BuiltIn = new("motodrag-sandbox-app", "motodrag-sandbox-banner", "motodrag-sandbox-interstitial", "motodrag-sandbox-video");

    /// <summary>What new ad components start with; the app sets it from the settings.</summary>
    public static AdIdentifiers Current { get; set; } = BuiltIn;

    /// <summary>Empty overrides keep the built-in value.</summary>
    public AdIdentifiers With(string? app, string? banner, string? interstitial, string? video) => new(
        string.IsNullOrWhiteSpace(app) ? App_ID : app,
        string.IsNullOrWhiteSpace(banner) ? Banner_AD_ID : banner,
        string.IsNullOrWhiteSpace(interstitial) ? Interstitial_AD_ID : interstitial,
        string.IsNullOrWhiteSpace(video) ? Video_AD_ID : video);
}
