namespace Larkmoor.SoundGen;

/// <summary>Synthesises every sound clip of the game into the folder given as the only argument.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Larkmoor.SoundGen <output folder>");
            return 2;
        }

        var folder = args[0];
        Directory.CreateDirectory(folder);
        var written = new List<(string Name, Clip Clip)>();
        foreach (var entry in SoundCatalog.All())
        {
            var clip = entry.Render();
            WavWriter.Write(clip, Path.Combine(folder, entry.Name + ".wav"));
            written.Add((entry.Name, clip));
            Console.WriteLine($"{entry.Name,-22} {clip.Seconds,7:F3} s  {clip.SampleRate} Hz");
        }

        SoundManifest.Write(written, Path.Combine(folder, "sounds.json"));
        return 0;
    }
}
