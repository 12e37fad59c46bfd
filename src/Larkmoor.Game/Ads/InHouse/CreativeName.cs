namespace Larkmoor.Game.Ads.InHouse;

/// <summary>
/// A creative's name comes from the network and becomes a file name, so only a plain file name
/// of every platform is accepted: no folder, drive or root, no "." or "..", no control or reserved
/// characters, at most 100 characters.
/// </summary>
public static class CreativeName
{
    public const int MaxLength = 100;

    // Windows refuses these in a file name; a colon would also name a drive or a stream.
    private static readonly char[] Reserved = ['/', '\\', ':', '<', '>', '"', '|', '?', '*'];

    public static bool IsPlain(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.Length <= MaxLength
        && name is not "." and not ".."
        && name.IndexOfAny(Reserved) < 0
        && !name.Any(char.IsControl)
        && !Path.IsPathRooted(name)
        && Path.GetFileName(name) == name;
}
