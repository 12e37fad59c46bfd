/*
 * Runs ffprobe on a file and turns its JSON into the size and rate VideoDecoder uses to scale and
 * time frames. RunAsync collects the process output and hands it to Parse, which gets the rate
 * from Rate. A missing size ends in an InvalidDataException, while an unknown rate comes back as
 * 0, for which the decoder uses its default.
 */
using System.Globalization;
using System.Text.Json;

namespace Larkmoor.Engine.Media;

/// <summary>
/// The size and frame rate of a file's first video stream, as ffprobe reports them. Its JSON is read
/// as a document, so a trimmed build needs no reflection for it.
/// </summary>
internal sealed record VideoProbe(int Width, int Height, double FramesPerSecond)
{
    public static async Task<VideoProbe> RunAsync(VideoSupport support, string path, IReadOnlyList<string> inputLimits, CancellationToken token)
    {
        string[] args = ["-v", "error", .. inputLimits, "-select_streams", "v:0",
            "-show_entries", "stream=width,height,avg_frame_rate,r_frame_rate", "-of", "json", path];
        using var probe = ToolProcess.Start(support.Program("ffprobe"), args);
        // Read to the end before waiting for the exit: a child whose output pipe fills up would
        // block and not exit.
        var output = await probe.Output.ReadToEndAsync(token).ConfigureAwait(false);
        // A failed run throws here with ffprobe's last message, before Parse meets empty or
        // partial JSON.
        await probe.WaitForSuccessAsync(token).ConfigureAwait(false);
        return Parse(output);
    }

    internal static VideoProbe Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (!document.RootElement.TryGetProperty("streams", out var streams) || streams.ValueKind != JsonValueKind.Array
            || streams.GetArrayLength() == 0)
        {
            throw new InvalidDataException("the file holds no video stream");
        }
        var stream = streams[0];
        // A missing width, or one too large for an int, becomes 0 and is refused below, as Fit
        // divides by it.
        var width = stream.TryGetProperty("width", out var w) && w.TryGetInt32(out var wv) ? wv : 0;
        var height = stream.TryGetProperty("height", out var h) && h.TryGetInt32(out var hv) ? hv : 0;
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException("the file holds no video stream");
        }
        var average = Rate(stream, "avg_frame_rate");
        // An average of 0, as from "0/0", or of 1000 and more gives way to r_frame_rate.
        return new VideoProbe(width, height, average is > 0 and < 1000 ? average : Rate(stream, "r_frame_rate"));
    }

    // ffprobe writes rates as fractions ("25/1", "30000/1001"), and "0/0" when it does not know.
    private static double Rate(JsonElement stream, string name)
    {
        if (!stream.TryGetProperty(name, out var value) || value.GetString() is not { } text)
        {
            return 0;
        }
        var parts = text.Split('/');
        // "30000/1001" gives about 29.97; "0/0" fails the test on bottom and gives 0 rather than
        // NaN.
        return parts.Length == 2
            && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var top)
            && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var bottom)
            && bottom > 0
            ? top / bottom
            : 0;
    }
}
