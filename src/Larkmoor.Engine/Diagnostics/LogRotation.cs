namespace Larkmoor.Engine.Diagnostics;

/// <summary>
/// Keeps a log file from growing without bound: past <see cref="MaxBytes"/> the file becomes
/// "NAME.1.txt", the previous one "NAME.2.txt", and the oldest is dropped.
/// </summary>
public static class LogRotation
{
    public const long MaxBytes = 1024 * 1024;
    public const int KeptOldFiles = 2;

    /// <summary>The path of the Nth older file beside <paramref name="path"/> (1 is the newest).</summary>
    public static string OldFile(string path, int age) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}.{age}{Path.GetExtension(path)}");

    public static bool IsFull(string path) => File.Exists(path) && new FileInfo(path).Length >= MaxBytes;

    public static void Rotate(string path)
    {
        File.Delete(OldFile(path, KeptOldFiles));
        for (var age = KeptOldFiles - 1; age >= 1; age--)
        {
            var older = OldFile(path, age);
            if (File.Exists(older))
            {
                File.Move(older, OldFile(path, age + 1));
            }
        }
        if (File.Exists(path))
        {
            File.Move(path, OldFile(path, 1));
        }
    }
}
