using System.Diagnostics;

namespace Tumblix.Tests.Support;

/// <summary>
/// What the user who runs the tests can do to files, found by trying it once in each test host, in the folder where the
/// tests make their own. File flags (chattr) take root with the right to set them (CAP_LINUX_IMMUTABLE, which a
/// container's default rights leave out) and a file system that has them; file modes keep out a file's owner unless
/// the owner may override them (root, CAP_DAC_OVERRIDE or CAP_DAC_READ_SEARCH). A test that needs either is skipped,
/// with its reason, where it cannot check what it is about. CI runs the tests as root, as root without the rights to
/// set flags and to mount a file system, and as a user who is not root (.ci/test-runs).
/// </summary>
public static class Privilege
{
    public const string NeedsFileFlags =
        "file flags (chattr +i, +a) cannot be set here: they take root with CAP_LINUX_IMMUTABLE, on a file system that has them";

    public const string NeedsModesThatStopTheOwner =
        "file modes do not keep this user out of its own files (root, or the right to override modes): this runs for a user who is not root";

    public const string NeedsAWayToMakeAnEntryReadOnly =
        "no way to make an entry read-only here: file modes do not keep this user out, and file flags cannot be set";

    // Found once a process: the games of the tests each load their own copy of this class, and AppContext is shared.
    private const string FlagsKey = "Tumblix.Tests.CanSetFileFlags";
    private const string ModesKey = "Tumblix.Tests.ModesStopTheOwner";

    private static readonly Lock Trying = new();

    /// <summary>Whether an immutable flag can be set on a file in the tests' temporary folder, and cleared again.</summary>
    public static bool CanSetFileFlags => Found(FlagsKey, TrySettingAFlag);

    /// <summary>Whether a file of mode 000 keeps its owner from reading or writing it.</summary>
    public static bool ModesStopTheOwner => Found(ModesKey, TryAFileWithoutModes);

    private static bool Found(string key, Func<string, bool> trial)
    {
        lock (Trying)
        {
            if (AppContext.GetData(key) is not bool found)
            {
                string folder = Directory.CreateTempSubdirectory("tumblix-privilege-").FullName;
                try
                {
                    found = trial(Path.Combine(folder, "trial"));
                }
                finally
                {
                    Directory.Delete(folder, recursive: true);
                }

                AppContext.SetData(key, found);
            }

            return found;
        }
    }

    private static bool TrySettingAFlag(string path)
    {
        File.WriteAllText(path, "trial");
        if (!Chattr("+i", path))
            return false;
        if (!Chattr("-i", path))
            throw new InvalidOperationException($"chattr +i {path} held, yet -i failed: the file is left immutable");
        return true;
    }

    /// <summary>Runs chattr; false where it fails or is missing.</summary>
    internal static bool Chattr(string change, string path) => Chattr(change, path, out _);

    internal static bool Chattr(string change, string path, out string errors)
    {
        try
        {
            using Process process = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
            errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            errors = missing.Message;
            return false;
        }
    }

    private static bool TryAFileWithoutModes(string path)
    {
        if (OperatingSystem.IsWindows())
            return false;
        File.WriteAllText(path, "trial");
        File.SetUnixFileMode(path, UnixFileMode.None);
        foreach (FileAccess access in new[] { FileAccess.Read, FileAccess.Write })
        {
            try
            {
                using var opened = new FileStream(path, FileMode.Open, access);
                return false;
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        return true;
    }
}

/// <summary>A test that sets file flags (<see cref="Marked"/>): skipped where they cannot be set.</summary>
public sealed class FileFlagsFactAttribute : FactAttribute
{
    public FileFlagsFactAttribute()
    {
        if (!Privilege.CanSetFileFlags)
            Skip = Privilege.NeedsFileFlags;
    }
}

/// <inheritdoc cref="FileFlagsFactAttribute"/>
public sealed class FileFlagsTheoryAttribute : TheoryAttribute
{
    public FileFlagsTheoryAttribute()
    {
        if (!Privilege.CanSetFileFlags)
            Skip = Privilege.NeedsFileFlags;
    }
}

/// <summary>A test of a file mode that keeps its own owner out: skipped where modes do not, as for root.</summary>
public sealed class FileModesFactAttribute : FactAttribute
{
    public FileModesFactAttribute()
    {
        if (!Privilege.ModesStopTheOwner)
            Skip = Privilege.NeedsModesThatStopTheOwner;
    }
}

/// <inheritdoc cref="FileModesFactAttribute"/>
public sealed class FileModesTheoryAttribute : TheoryAttribute
{
    public FileModesTheoryAttribute()
    {
        if (!Privilege.ModesStopTheOwner)
            Skip = Privilege.NeedsModesThatStopTheOwner;
    }
}
