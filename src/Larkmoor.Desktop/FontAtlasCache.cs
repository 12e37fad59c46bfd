using System.Numerics;
using System.Security.Cryptography;
using Larkmoor.Engine.Storage;
using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// The built distance-field atlas kept in the data folder, so later starts load a picture and a
/// few numbers instead of rasterising every glyph again. The metrics file names the font file's
/// hash; a different font, or a damaged or missing file, simply builds the atlas anew.
/// </summary>
internal sealed class FontAtlasCache(string folder, byte[] ttf, Action<string> log)
{
    private const string Magic = "LKFA2";
    private readonly string imagePath = Path.Combine(folder, "font_atlas.png");
    private readonly string metricsPath = Path.Combine(folder, "font_atlas.bin");
    private readonly byte[] key = SHA256.HashData(ttf);

    /// <summary>The cached glyph placements and atlas picture, or false when there is no usable cache.</summary>
    public bool TryLoad(int glyphCount, out Raylib_cs.Image image, out int baseSize, out Rectangle[] sources, out Vector2[] offsets, out float[] advances)
    {
        image = default;
        baseSize = 0;
        sources = new Rectangle[glyphCount];
        offsets = new Vector2[glyphCount];
        advances = new float[glyphCount];
        if (!File.Exists(metricsPath) || !File.Exists(imagePath))
        {
            return false;
        }
        try
        {
            using var reader = new BinaryReader(File.OpenRead(metricsPath));
            if (reader.ReadString() != Magic || !reader.ReadBytes(key.Length).AsSpan().SequenceEqual(key) || reader.ReadInt32() != glyphCount)
            {
                return false;
            }
            baseSize = reader.ReadInt32();
            for (var i = 0; i < glyphCount; i++)
            {
                sources[i] = new Rectangle(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                offsets[i] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
                advances[i] = reader.ReadSingle();
            }
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or UnauthorizedAccessException)
        {
            log("Font: the cached atlas could not be read, building it again: " + e.Message);
            return false;
        }
        image = Raylib.LoadImage(imagePath);
        return image.Width > 0 && image.Height > 0;
    }

    /// <summary>Writes the picture first and the metrics last, so a cut-off write leaves no cache that looks whole.</summary>
    public void Save(Raylib_cs.Image image, int baseSize, Rectangle[] sources, Vector2[] offsets, float[] advances)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Delete(metricsPath);
            if (!Raylib.ExportImage(image, imagePath))
            {
                log("Font: could not write the atlas cache to " + imagePath);
                return;
            }
            var metrics = new MemoryStream();
            using (var writer = new BinaryWriter(metrics))
            {
                writer.Write(Magic);
                writer.Write(key);
                writer.Write(sources.Length);
                writer.Write(baseSize);
                for (var i = 0; i < sources.Length; i++)
                {
                    writer.Write(sources[i].X);
                    writer.Write(sources[i].Y);
                    writer.Write(sources[i].Width);
                    writer.Write(sources[i].Height);
                    writer.Write(offsets[i].X);
                    writer.Write(offsets[i].Y);
                    writer.Write(advances[i]);
                }
            }
            AtomicFileWriter.Write(metricsPath, metrics.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log("Font: could not write the atlas cache: " + e.Message);
        }
    }
}
