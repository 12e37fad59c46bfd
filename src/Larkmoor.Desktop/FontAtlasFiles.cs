using Raylib_cs;

namespace Larkmoor.Desktop;

/// <summary>
/// The shipped atlas read from disk on any thread: its table checked against the font beside it and
/// its picture decoded. The window starts this before it opens, so the reading overlaps the slow
/// start of the GL driver, and uploads the picture once it can.
/// </summary>
internal sealed class FontAtlasFiles
{
    private readonly List<string> problems = [];

    private FontAtlasFiles()
    {
    }

    /// <summary>Null when the atlas cannot be used; <see cref="Problems"/> says why.</summary>
    public FontAtlasTable? Table { get; private set; }

    /// <summary>The decoded picture (width 0 without a table); the uploader frees it.</summary>
    public Image Picture { get; private set; }

    public IReadOnlyList<string> Problems => problems;

    /// <param name="ttfPath">The font; its atlas lies beside it (NAME.atlas.json and NAME.atlas.png).</param>
    public static FontAtlasFiles Read(string ttfPath)
    {
        var files = new FontAtlasFiles();
        var stem = Path.ChangeExtension(ttfPath, null);
        files.Table = FontAtlasTable.Load(stem + ".atlas.json", ttfPath, files.problems.Add);
        if (files.Table is null)
        {
            return files;
        }
        var picture = Raylib.LoadImage(stem + ".atlas.png");
        if (picture.Width <= 0 || picture.Height <= 0)
        {
            files.problems.Add($"Font: cannot load {stem}.atlas.png, using the built-in font");
            files.Table = null;
            return files;
        }
        files.Picture = picture;
        return files;
    }
}
