using Larkmoor.Engine.Diagnostics;

namespace Larkmoor.Game.Analytics;

/// <summary>
/// Decides once per address whether reports may go there: only absolute http and https
/// addresses are used. An empty or refused address is said once in the log, then stays quiet.
/// </summary>
public sealed class ReportAddress
{
    private readonly string service;
    private readonly Log log;
    private string? checkedUrl;
    private bool usable;

    public ReportAddress(string service, Log log)
    {
        this.service = service;
        this.log = log;
    }

    public bool IsUsable(string url)
    {
        if (url == checkedUrl)
        {
            return usable;
        }
        checkedUrl = url;
        usable = Check(url);
        return usable;
    }

    private bool Check(string url)
    {
        if (url.Trim().Length == 0)
        {
            log.Debug($"{service}: no address configured; nothing is sent");
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
        {
            log.Debug($"{service}: the address is not an absolute address; nothing is sent");
            return false;
        }
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            // The address itself may carry credentials, so only its scheme is named.
            log.Debug($"{service}: only http and https addresses are used, not \"{address.Scheme}\"; nothing is sent");
            return false;
        }
        return true;
    }
}
