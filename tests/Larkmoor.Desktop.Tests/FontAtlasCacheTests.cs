namespace Larkmoor.Desktop.Tests;

/// <summary>
/// The font atlas a first start builds is kept in the data folder; later starts read it back.
/// Text drawn from the kept atlas must be the very same as from a freshly built one, and a
/// damaged or foreign cache must be rebuilt rather than trusted.
/// </summary>
public sealed class FontAtlasCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "larkmoor-atlas-" + Guid.NewGuid().ToString("N"));

    private string Metrics => Path.Combine(folder, "data", "cache", "font_atlas.bin");

    [SkippableFact]
    public void Later_starts_draw_the_same_text_from_the_kept_atlas_and_a_damaged_one_is_rebuilt()
    {
        Skip.If(DesktopProcess.WindowUnavailableReason is not null, DesktopProcess.WindowUnavailableReason);
        var built = Shot("built");
        Assert.True(File.Exists(Metrics), "the first start kept no atlas");
        Assert.True(File.Exists(Path.Combine(folder, "data", "cache", "font_atlas.png")));
        var kept = File.ReadAllBytes(Metrics);

        Assert.Equal(built, Shot("cached"));

        // Cut short, then overwritten with another font's key: both must be rebuilt, not read.
        File.WriteAllBytes(Metrics, kept[..(kept.Length / 2)]);
        Assert.Equal(built, Shot("cut"));
        Assert.Equal(kept, File.ReadAllBytes(Metrics));
        var foreign = (byte[])kept.Clone();
        foreign[10] ^= 0xFF;
        File.WriteAllBytes(Metrics, foreign);
        Assert.Equal(built, Shot("foreign"));
        Assert.Equal(kept, File.ReadAllBytes(Metrics));
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    // The pause-free gallery shows text of every kind the game draws.
    private byte[] Shot(string name)
    {
        var path = Path.Combine(folder, name + ".png");
        var run = DesktopProcess.RunInWindow("--gallery", "--no-sound", "--seed", "1", "--data-dir", Path.Combine(folder, "data"),
            "--screenshot", path, "--frames", "20");
        Assert.True(run.ExitCode == 0, run.Error);
        return File.ReadAllBytes(path);
    }
}
