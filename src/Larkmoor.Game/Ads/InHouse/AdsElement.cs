namespace Larkmoor.Game.Ads.InHouse;

/// <summary>One creative of a campaign: an icon, a picture or a video, and where it comes from.</summary>
public sealed class AdsElement
{
    public const string Icon = "1";
    public const string VerticalPicture = "4";
    public const string LandscapePicture = "5";
    public const string VerticalVideo = "6";
    public const string LandscapeVideo = "7";

    public string type = "";
    public string url = "";

    /// <summary>The creative's file name in the in-house folder; only a plain file name is ever used.</summary>
    public string name = "";

    /// <summary>Copied from the campaign when the creative is listed.</summary>
    public string targetUrl = "";

    /// <summary>The campaign's id, copied when the creative is listed.</summary>
    public string id = "";

    public bool IsVideo => type is VerticalVideo or LandscapeVideo;

    /// <summary>The type as the status report's number; 0 for a type that is not a number.</summary>
    public int TypeNumber => int.TryParse(type, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;

    public AdsElement Copy() => (AdsElement)MemberwiseClone();
}
