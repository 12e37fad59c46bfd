using System.Text.Json;
using Larkmoor.Game.Tests.Net;

namespace Larkmoor.Game.Tests.Ads.InHouse;

/// <summary>One creative a test campaign lists: its type, file name and the body the service sends for it.</summary>
internal sealed record Creative(string Type, string Name, byte[] Body, string? Url = null);

/// <summary>One campaign of the test service.</summary>
internal sealed record Campaign(string Id, long Time, string TargetUrl, params Creative[] Creatives);

/// <summary>
/// A campaign service of the tests' own on a loopback peer: "list" answers the campaign list,
/// "files/NAME" each creative's body, "status" takes the reports.
/// </summary>
internal sealed class CampaignService : IDisposable
{
    public const string ListPath = "list";
    public const string StatusPath = "status";

    public static readonly string FixtureFolder = Path.Combine(AppContext.BaseDirectory, "Fixtures", "InHouse");

    public LoopbackPeer Peer { get; } = new();

    public string ListUrl => Peer.Url(ListPath);

    public string StatusUrl => Peer.Url(StatusPath);

    public static byte[] Picture => File.ReadAllBytes(Path.Combine(FixtureFolder, "picture.png"));

    public static byte[] Clip => File.ReadAllBytes(Path.Combine(FixtureFolder, "clip.mp4"));

    public static Creative PictureCreative(string name = "promo.png") => new("4", name, Picture);

    public static Creative VideoCreative(string name = "promo.mp4") => new("7", name, Clip);

    /// <summary>Lists the campaigns and serves each creative's body under "files/" + its file name.</summary>
    public void Offer(params Campaign[] campaigns)
    {
        var served = 0;
        var result = campaigns.Select(campaign => new
        {
            id = campaign.Id,
            pknId = "com.example." + campaign.Id,
            targetUrl = campaign.TargetUrl,
            arrImages = campaign.Creatives.Select(creative =>
            {
                var path = "files/" + served++;
                Peer.Answer(path, new PeerAnswer(200, creative.Body));
                return new { type = creative.Type, url = creative.Url ?? Peer.Url(path), name = creative.Name };
            }).ToArray(),
            time = campaign.Time,
        }).ToArray();
        Peer.Answer(ListPath, PeerAnswer.Json(JsonSerializer.Serialize(new { code = 0, result })));
        Peer.Answer(StatusPath, PeerAnswer.Json("{\"code\":0}"));
    }

    /// <summary>The creative downloads that arrived, as the served paths ("files/N").</summary>
    public IReadOnlyList<string> CreativeRequests => [.. Peer.Paths.Where(path => path.StartsWith("files/", StringComparison.Ordinal))];

    public IReadOnlyList<JsonElement> Reports =>
        [.. Peer.Arrived.Where(r => r.Path == "/" + StatusPath).Select(r => JsonDocument.Parse(r.Body).RootElement.Clone())];

    public void Dispose() => Peer.Dispose();
}
