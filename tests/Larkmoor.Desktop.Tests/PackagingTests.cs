/*
 * Checks the Linux packaging by running the real tools and shell scripts as child processes. One
 * test hands each metadata file to its validator; the other stages a release, lists a prepared
 * home, installs, checks what was put there, uninstalls and compares the listing again. Run starts
 * the processes and collects exit code and output, and Which decides whether a test can run at
 * all. Everything written goes under one temporary folder, which the constructor makes and Dispose
 * deletes.
 */
using System.Diagnostics;

namespace Larkmoor.Desktop.Tests;

/// <summary>
/// The Linux release's menu entry and AppStream file pass their validators, and install.sh then
/// uninstall.sh, run from a release folder into a home whose path has a space, leave that home as
/// it was. Skips where the validators are not installed.
/// </summary>
public sealed class PackagingTests : IDisposable
{
    /// <summary>
    /// Climbs five folders from the test binaries: from
    /// tests/Larkmoor.Desktop.Tests/bin/Debug/(framework) that is framework, configuration, bin,
    /// project and tests, ending at the folder that holds both tests and packaging. A different
    /// output depth would break this path.
    /// </summary>
    private static readonly string Packaging = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "packaging"));
    private static readonly Dictionary<string, string?> NoChange = [];
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets a folder of its own.
    /// </summary>
    private readonly string work = Path.Combine(Path.GetTempPath(), "larkmoor-packaging-" + Guid.NewGuid().ToString("N"));

    public PackagingTests() => Directory.CreateDirectory(work);

    public void Dispose() => Directory.Delete(work, recursive: true);

    [SkippableTheory]
    [InlineData("desktop-file-validate", "linux/larkmoor.desktop")]
    [InlineData("appstreamcli", "validate --no-net linux/org.larkmoor.Larkmoor.metainfo.xml")]
    public void The_menu_entry_and_the_appstream_file_validate(string tool, string arguments)
    {
        Skip.If(Which(tool) is null, tool + " is not installed (apt-get install desktop-file-utils appstream)");
        // The split at spaces turns "validate --no-net linux/..." into three arguments, so no
        // single argument in the test data can hold a space. The file paths are relative, which is
        // why the working folder is Packaging.
        var run = Run(tool, Packaging, NoChange, arguments.Split(' '));
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Install_then_uninstall_leaves_the_home_as_it_was_and_the_entry_names_the_program_quoted(bool iconCache)
    {
        Skip.If(Which("desktop-file-validate") is null, "desktop-file-validate is not installed (apt-get install desktop-file-utils)");
        var release = StageRelease();
        // The space and the dollar sign both need care in shell scripts and in the Exec line
        // checked below.
        var home = Path.Combine(work, "a home $x");
        // Made before the first listing, so it counts as the user's own and has to survive the
        // uninstall.
        Directory.CreateDirectory(Path.Combine(home, ".local", "share"));
        var cache = Path.Combine(home, ".local", "share", "icons", "hicolor", "icon-theme.cache");
        if (iconCache)
        {
            // Another program's icon and the cache the user keeps of it, as a desktop home has.
            var other = Path.Combine(home, ".local", "share", "icons", "hicolor", "48x48", "apps", "other.png");
            Directory.CreateDirectory(Path.GetDirectoryName(other)!);
            File.Copy(Path.Combine(Packaging, "icons", "hicolor", "48x48", "apps", "larkmoor.png"), other);
            File.WriteAllText(cache, "");
        }
        // Taken after the home is prepared and before install.sh runs; anything added to the home
        // later than this would count as left behind.
        var before = Tree(home);
        // The null takes XDG_DATA_HOME out of the child's environment, so a value from the
        // tester's session cannot lead the scripts away from this home.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null };

        var installed = Run("sh", release, environment, Path.Combine(release, "install.sh"));

        Assert.True(installed.ExitCode == 0, installed.Error);
        var entry = Path.Combine(home, ".local", "share", "applications", "larkmoor.desktop");
        // The C# literal is two backslashes and a dollar sign, so "a home $x" must appear as "a
        // home \\$x". A desktop entry is unescaped twice, once as a string value and once as a
        // quoted Exec argument, and the second pass needs one backslash left before the dollar.
        Assert.Contains($"Exec=\"{home.Replace("$", "\\\\$")}/.local/lib/larkmoor/larkmoor\"", File.ReadAllLines(entry));
        Assert.Equal(0, Run("desktop-file-validate", work, NoChange, entry).ExitCode);
        Assert.True(File.Exists(Path.Combine(home, ".local", "bin", "larkmoor")));
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "icons", "hicolor", "48x48", "apps", "larkmoor.png")));
        // The install must neither create a cache where there was none nor remove the one that was
        // there.
        Assert.Equal(iconCache, File.Exists(cache));

        // Runs the copy that was installed, not the one in the release folder, and from a working
        // folder outside the tree it removes.
        var removed = Run("sh", work, environment, Path.Combine(home, ".local", "lib", "larkmoor", "uninstall.sh"));

        Assert.True(removed.ExitCode == 0, removed.Error);
        // Compares paths only; a file whose contents changed would still pass.
        Assert.Equal(before, Tree(home));
    }

    // The packaging files as publish lays them out, with stand-ins for the program, raylib and the resources.
    private string StageRelease()
    {
        var release = Path.Combine(work, "release");
        Directory.CreateDirectory(Path.Combine(release, "Resources", "Fonts"));
        Directory.CreateDirectory(Path.Combine(release, "licenses"));
        foreach (var file in new[] { "larkmoor.desktop", "install.sh", "uninstall.sh", "org.larkmoor.Larkmoor.metainfo.xml" })
        {
            File.Copy(Path.Combine(Packaging, "linux", file), Path.Combine(release, file));
        }
        foreach (var icon in Directory.GetFiles(Path.Combine(Packaging, "icons", "hicolor"), "*.png", SearchOption.AllDirectories))
        {
            // Keeps the path below icons, so icons/hicolor/48x48/apps/larkmoor.png lands at the
            // same place under the release folder.
            var target = Path.Combine(release, "icons", Path.GetRelativePath(Path.Combine(Packaging, "icons"), icon));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(icon, target);
        }
        File.WriteAllText(Path.Combine(release, "larkmoor"), "#!/bin/sh\n");
        File.WriteAllText(Path.Combine(release, "libraylib.so"), "");
        File.WriteAllText(Path.Combine(release, "README.md"), "");
        File.WriteAllText(Path.Combine(release, "Resources", "Fonts", "Fredoka.ttf"), "");
        File.WriteAllText(Path.Combine(release, "licenses", "THIRD-PARTY-NOTICES.txt"), "");
        return release;
    }

    /// <summary>
    /// Relative paths of files and folders alike, sorted by ordinal value because the file system
    /// promises no order and the two listings are compared item by item.
    /// </summary>
    private static string[] Tree(string root) =>
        [.. Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(root, p)).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Passes each argument through ArgumentList, so a path with spaces stays one argument without
    /// quoting. In the environment a null value removes an inherited variable and any other value
    /// sets it.
    /// </summary>
    private static ProcessResult Run(string program, string folder, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var info = new ProcessStartInfo(program)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }
        using var process = Process.Start(info)!;
        // Both streams are read while the process runs; waiting first could hang for good once the
        // child fills a pipe that nobody empties.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return new ProcessResult(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// Gives the first match in PATH order, or null when no folder has the file or PATH is unset.
    /// It tests only that the file exists, not that it can be executed.
    /// </summary>
    private static string? Which(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
