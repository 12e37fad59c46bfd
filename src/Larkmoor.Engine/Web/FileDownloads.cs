using System.Security.Cryptography;

namespace Larkmoor.Engine.Web;

/// <summary>
/// The outcome of a download: the body for a download to memory; a failure has an error text,
/// and <see cref="WriteFailed"/> when the disk, not the network, failed.
/// </summary>
public sealed record DownloadResult(bool IsSuccess, int StatusCode, long Bytes, string? Error, byte[]? Body = null)
{
    public bool WriteFailed { get; init; }

    internal static DownloadResult Failed(string error, int status = 0) => new(false, status, 0, error);
}

/// <summary>
/// Downloads whole bodies, bounded in size and time, on background tasks. A download to a file
/// goes to a temporary file beside it that is renamed into place only once the body is complete,
/// so a cut or refused download never leaves a file under the final name. Results are tasks:
/// a sequence on the frame loop waits for them, so the frame never waits on the network.
/// </summary>
public sealed class FileDownloads : IDisposable
{
    private const int MaxRedirects = 5;
    private const string PartSuffix = ".part";
    private readonly HttpClient client;

    public FileDownloads()
    {
        // Redirects are followed only among http and https addresses, never to a file or other scheme.
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = MaxRedirects })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public Task<DownloadResult> ToMemoryAsync(string url, long maxBytes, TimeSpan timeout, CancellationToken cancel = default) =>
        Task.Run(() => Guarded(url, maxBytes, timeout, cancel, path: null), CancellationToken.None);

    /// <summary>Writes the body to <paramref name="path"/>, replacing what was there, only when all of it arrived within the limits.</summary>
    public Task<DownloadResult> ToFileAsync(string url, string path, long maxBytes, TimeSpan timeout, CancellationToken cancel = default) =>
        Task.Run(() => Guarded(url, maxBytes, timeout, cancel, path), CancellationToken.None);

    public void Dispose() => client.Dispose();

    // A download is a boundary: whatever goes wrong in it becomes a failed result, never a fault the frame loop meets.
    private async Task<DownloadResult> Guarded(string url, long maxBytes, TimeSpan timeout, CancellationToken cancel, string? path)
    {
        try
        {
            return await Fetch(url, maxBytes, timeout, cancel, path).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            return DownloadResult.Failed($"{url}: {e.Message}");
        }
    }

    private async Task<DownloadResult> Fetch(string url, long maxBytes, TimeSpan timeout, CancellationToken cancel, string? path)
    {
        if (!WebAddress.IsHttp(url, out var uri))
        {
            return DownloadResult.Failed($"refused address '{url}': only http and https are fetched");
        }
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        string? part = null;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri).Named();
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                return DownloadResult.Failed($"HTTP {status} {response.ReasonPhrase}", status);
            }
            if (response.Content.Headers.ContentLength is > 0 and var announced && announced > maxBytes)
            {
                return DownloadResult.Failed($"{url}: {announced} bytes is over the limit of {maxBytes}", status);
            }
            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            if (path is null)
            {
                using var memory = new MemoryStream();
                var count = await CopyBounded(body, memory, maxBytes, limit.Token).ConfigureAwait(false);
                return count < 0
                    ? DownloadResult.Failed($"{url}: the body is over the limit of {maxBytes} bytes", status)
                    : new DownloadResult(true, status, count, null, memory.ToArray());
            }
            part = PartPath(path);
            long written;
            await using (var file = OnDisk(() => new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.None, 81920, useAsync: true)))
            {
                written = await CopyBounded(body, file, maxBytes, limit.Token).ConfigureAwait(false);
            }
            if (written < 0)
            {
                return DownloadResult.Failed($"{url}: the body is over the limit of {maxBytes} bytes", status);
            }
            var finished = part;
            OnDisk(() => File.Move(finished, path, overwrite: true));
            part = null;
            return new DownloadResult(true, status, written, null);
        }
        catch (DiskFailure failure)
        {
            return DownloadResult.Failed(failure.Message) with { WriteFailed = true };
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return DownloadResult.Failed($"{url}: no complete answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or UnauthorizedAccessException)
        {
            return DownloadResult.Failed($"{url}: {e.Message}");
        }
        finally
        {
            if (part is not null)
            {
                TryDelete(part);
            }
        }
    }

    /// <summary>Copies at most <paramref name="maxBytes"/>; -1 when the body is longer.</summary>
    private static async Task<long> CopyBounded(Stream source, Stream destination, long maxBytes, CancellationToken token)
    {
        var buffer = new byte[81920];
        long total = 0;
        while (true)
        {
            var read = await source.ReadAsync(buffer, token).ConfigureAwait(false);
            if (read == 0)
            {
                return total;
            }
            total += read;
            if (total > maxBytes)
            {
                return -1;
            }
            try
            {
                await destination.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new DiskFailure(e);
            }
        }
    }

    private static T OnDisk<T>(Func<T> action)
    {
        try
        {
            return action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DiskFailure(e);
        }
    }

    private static void OnDisk(Action action) => OnDisk(() =>
    {
        action();
        return 0;
    });

    private static string PartPath(string path)
    {
        var folder = Path.GetDirectoryName(path) ?? ".";
        var random = Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
        return Path.Combine(folder, "." + Path.GetFileName(path) + "." + random + PartSuffix);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover part file is never taken for a finished one.
        }
    }

    /// <summary>A failure of the disk, told apart from the network's own IOExceptions.</summary>
    private sealed class DiskFailure(Exception inner) : Exception(inner.Message, inner);
}
