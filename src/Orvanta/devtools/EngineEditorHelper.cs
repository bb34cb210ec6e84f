/*
 * Converts project paths by testing, adding or removing fixed prefixes, and also reads labels out
 * of meta file text, lists files and builds scene object paths. The path methods pass their
 * argument through is_given, which logs a missing path under the caller's name, so the caller gets
 * false, empty text or an empty list. The conversions work on text alone and do not check that a
 * file exists.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Orvanta.DevTools;

/// <summary>
/// For editor tools: converts between disk, asset and resource paths. A failing call warns and gives an empty result.
/// </summary>
public static class EngineEditorHelper
{
    private const string ASSETS = "Assets";
    private const string ASSETS_PREFIX = "Assets/";
    private const string RESOURCES_PREFIX = "Assets/Resources/";
    private const string DLC_PREFIX = "Assets/DLC/";
    private const string META_EXTENSION = ".meta";
    private const string LABELS_HEADING = "labels:\n";
    private const string LABEL_PREFIX = "- ";

    /// <summary>
    /// Joined straight to "Assets/", so the conversions rely on the install folder ending in a
    /// slash: "C:/Game/" and "Assets/a.png" give "C:/Game/Assets/a.png".
    /// </summary>
    private static string ProjectPrefix => App.InstallFolder.Replace('\\', '/');

    public static bool is_path_an_asset(string? path) => is_given(path) && starts_with(path, ASSETS_PREFIX);

    /// <summary>
    /// A dot anywhere in the path is taken as the sign of a file, so a folder path without one is
    /// refused. Files anywhere under the install folder count, not just those in Resources.
    /// </summary>
    public static bool is_resource(string? path) =>
        is_given(path) && path.Contains('.') && (starts_with(path, RESOURCES_PREFIX) || starts_with(path, ProjectPrefix));

    public static bool is_resource_dlc(string? path) => is_given(path) && path.Contains('.') && starts_with(path, DLC_PREFIX);

    public static List<string> get_labels_from_meta_file_text(string? text_file)
    {
        if (string.IsNullOrEmpty(text_file))
        {
            warn("text_file is invalid");
            return [];
        }

        // Line ends are unified first because the heading is matched with "\n". Without the
        // heading, Split returns a single part and the result is empty, with no warning.
        if (text_file.ReplaceLineEndings("\n").Split(LABELS_HEADING, 2) is not [_, string labels])
            return [];
        // The labels end at the first line that lacks the marker: "- A", "- B", "guid: 1" gives A
        // and B.
        IEnumerable<string> lines = labels.Split('\n').TakeWhile(line => starts_with(line, LABEL_PREFIX));
        return [.. lines.Select(line => line[LABEL_PREFIX.Length..])];
    }

    public static string format_io_path_to_asset_path(string? path)
    {
        if (!is_given(path))
            return "";
        return path.Contains("/" + ASSETS) ? path.Replace(ProjectPrefix, "") : warn("path is not an io path: " + path);
    }

    public static string format_asset_path_to_io_path(string? path)
    {
        if (!is_given(path))
            return "";
        return starts_with(path, ASSETS_PREFIX) ? ProjectPrefix + path : warn("path is not an asset path: " + path);
    }

    public static string format_resource_path_to_io_path(string? path) =>
        is_given(path) ? ProjectPrefix + RESOURCES_PREFIX + path : "";

    public static string format_asset_path_to_meta_file_path(string? path)
    {
        // Checked here as well, so that a missing path is logged once and under this method's
        // name. A failed conversion stays empty instead of becoming a bare ".meta".
        string io_path = is_given(path) ? format_asset_path_to_io_path(path) : "";
        return io_path.Length == 0 || is_meta_file(io_path) ? io_path : io_path + META_EXTENSION;
    }

    public static string format_asset_path_to_engine_resource_path(string? path, bool is_project_resource)
    {
        if (!is_given(path))
            return "";
        // DLC paths keep their prefix: "Assets/DLC/a.png" becomes "Assets/DLC/a", while
        // "Assets/Resources/ui/b.png" becomes "ui/b".
        if (is_project_resource && !starts_with(path, DLC_PREFIX))
        {
            if (!starts_with(path, RESOURCES_PREFIX))
                return warn("path is not a valid resource path: " + path);
            path = path[RESOURCES_PREFIX.Length..];
        }

        int dot = path.LastIndexOf('.');
        return dot < 0 ? path : path[..dot];
    }

    /// <summary>
    /// Reverses the engine resource conversion. The extension must bring its own dot: for a project
    /// resource, "ui/b" and ".png" give "Assets/Resources/ui/b.png".
    /// </summary>
    public static string format_resource_path_to_asset_path(string? path, string extension, bool is_project_resource)
    {
        if (!is_given(path))
            return "";
        return (is_project_resource && !starts_with(path, DLC_PREFIX) ? RESOURCES_PREFIX : "") + path + extension;
    }

    public static List<FileInfo> get_all_files_in_directory(string? io_path, bool include_metas, bool include_hidden_files)
    {
        if (!is_given(io_path))
            return [];
        if (!Directory.Exists(io_path))
        {
            warn("directory does not exist: " + io_path);
            return [];
        }

        // The hidden test reads the file's own attribute, so a visible file inside a hidden folder
        // is still listed.
        return
        [
            .. new DirectoryInfo(io_path).EnumerateFiles("*", SearchOption.AllDirectories)
                .Where(file => include_metas || !is_meta_file(file.Name))
                .Where(file => include_hidden_files || !file.Attributes.HasFlag(FileAttributes.Hidden)),
        ];
    }

    /// <summary>The scene's name, then the names from the root down to the object, joined by "/".</summary>
    public static string get_hierarchy_path(SceneObject target) => $"{Scenes.Current}/{target.Path}";

    /// <inheritdoc cref="get_hierarchy_path(SceneObject)"/>
    public static string get_hierarchy_path(Component target) => get_hierarchy_path(target.Object);

    /// <summary>
    /// Ordinal, so case counts: "assets/a.png" is not an asset path.
    /// </summary>
    private static bool starts_with(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);

    private static bool is_meta_file(string path) => path.EndsWith(META_EXTENSION, StringComparison.Ordinal);

    private static bool is_given([NotNullWhen(true)] string? path, [CallerMemberName] string operation = "")
    {
        if (!string.IsNullOrEmpty(path))
            return true;
        // Hands the caller's name on; otherwise the log would name is_given as the operation.
        warn("path is null or empty!", operation);
        return false;
    }

    /// <summary>Returns the empty text that a failed conversion gives.</summary>
    private static string warn(string problem, [CallerMemberName] string operation = "")
    {
        OVLogger.log_warning($"EditorHelper: {operation}: {problem}");
        return "";
    }
}
