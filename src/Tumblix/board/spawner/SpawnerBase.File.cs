using System.Globalization;

public abstract partial class SpawnerBase
{
    private const string TOTAL_SPAWNS_KEY = "SB::total_spawns";
    protected const string DAMAGED_PART_LOST = "is damaged, so the items after the damage are lost";

    private static readonly SaveKeyCache s_board_file_paths = new(static parts =>
        Path.Combine(parts.Text!, string.Create(CultureInfo.InvariantCulture, $"save{parts.Scene}.dat")));

    // The board is saved twice a second and seldom changes: it is built here, and written only when it differs from
    // what this spawner last wrote to that file.
    private readonly MemoryStream m_board_bytes = new();
    private BinaryWriter? m_board_writer;
    private (string Path, byte[] Bytes)? m_board_written;

    // The board is read and written often: a cause that lasts is told once, and again only after a write succeeds.
    private static string? s_last_board_file_warning;

    public void save_instance_data(int scene_number)
    {
        SaveSystem.SetInt(TOTAL_SPAWNS_KEY, m_total_number_of_spawns);
        save_to_file(scene_number);
    }

    public void load_instance_data(int scene_number)
    {
        m_total_number_of_spawns = SaveSystem.GetInt(TOTAL_SPAWNS_KEY, m_total_number_of_spawns);
        load_from_file(scene_number);
    }

    /// <summary>The board file of a scene: "save" and the scene number, in the data folder.</summary>
    public static string get_board_file_path(int scene_number) => s_board_file_paths.get(new(scene_number, text: GetDocumentsPath()));

    /// <summary>Every live copy with its world position and the subclass's own data.</summary>
    public virtual void save_to_file(int scene_number)
    {
        write_board_file(get_board_file_path(scene_number), writer =>
        {
            writer.Write(FILE_VERSION_NUMBER);
            writer.Write(m_instantiated_objects.Count);
            foreach (ItemBase item in m_instantiated_objects)
            {
                writer.Write((int)item.m_item_type);
                if (does_item_type_use_collection_id(item.m_item_type))
                    writer.Write(item.m_collection_identifier);
                writer.Write(item.m_item_identifier);
                Vector3 position = item.Object.Position;
                writer.Write(position.X);
                writer.Write(position.Y);
                writer.Write(position.Z);
                item.save_game_specific_data(writer);
            }
        });
    }

    public virtual void load_from_file(int scene_number)
    {
        string path = get_board_file_path(scene_number);
        if (!File.Exists(path))
            return;
        string? what_is_lost = null;
        try
        {
            using (var reader = new BinaryReader(File.OpenRead(path)))
            {
                if (read_items(reader) is { } damage)
                    what_is_lost = damage;
            }

            if (what_is_lost is not null)
                keep_damaged_board_file(path, what_is_lost);
        }
        catch (EndOfStreamException)
        {
            keep_damaged_board_file(path, DAMAGED_PART_LOST);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            warn_unreadable_board_file(path, exception);
        }
    }

    /// <summary>Null when the whole file was read; else what the damage found costs the board.</summary>
    private string? read_items(BinaryReader reader)
    {
        if (reader.ReadInt32() != FILE_VERSION_NUMBER)
            return "is damaged or of another version, so the board starts empty";
        int count = reader.ReadInt32();
        for (int i = 0; i < count; i++)
        {
            var type = (ItemBase.ItemType)reader.ReadInt32();
            if (!is_valid(type))
                return DAMAGED_PART_LOST;

            int collection = does_item_type_use_collection_id(type) ? reader.ReadInt32() : -1;
            int identifier = reader.ReadInt32();
            var position = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            ItemBase? template = get_item_base_array_of_type(type)?.FirstOrDefault(item => item.is_correct_item(type, collection, identifier));
            ItemBase? copy = template is null ? null : create_object(template, Vector3.Zero, false);
            if (copy is null)
            {
                OVLogger.log_error("Couldn't find ItemBase Script on object just created");
                continue;
            }

            copy.Object.Position = position;
            copy.load_game_specific_data(reader);
        }

        return null;
    }

    /// <summary>
    /// A folder, or a file that cannot be replaced, where a scene's board file must be written, or a board file that
    /// cannot be read, or null. Only looks.
    /// </summary>
    public static SafeFile.Obstacle? in_the_way(int scene_number) => SafeFile.InTheWay(get_board_file_path(scene_number));

    protected static void warn_unreadable_board_file(string path, Exception exception) =>
        warn_about_board_file(exception is EndOfStreamException
            ? $"The board file {path} is damaged: it ends before its last record"
            : $"The board file {path} could not be read: {FileFault.Of(path, exception).Reason}");

    /// <summary>
    /// Sets aside a board file that this game cannot have written whole, beside any copy kept before and never over one,
    /// as the other stores set aside theirs: what it held may yet be recovered, and the next save writes a new one. A
    /// file that begins with another version is damaged too: there has only ever been one.
    /// </summary>
    protected static void keep_damaged_board_file(string path, string what_follows)
    {
        try
        {
            string kept = SafeFile.SetAside(path);
            OVLogger.log_warning($"The board file {path} {what_follows}; the file is kept as {Path.GetFileName(kept)}.");
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            OVLogger.log_warning($"The board file {path} {what_follows}; the file could not be kept: {FileFault.Of(path, exception).Reason}.");
        }
    }

    /// <summary>Writes by the engine's safe write, so that a write cut short, even by a power cut, leaves the earlier file.</summary>
    protected void write_board_file(string path, Action<BinaryWriter> write)
    {
        m_board_bytes.SetLength(0);
        write(m_board_writer ??= new BinaryWriter(m_board_bytes));
        m_board_writer.Flush();
        ReadOnlySpan<byte> bytes = m_board_bytes.GetBuffer().AsSpan(0, (int)m_board_bytes.Length);
        if (m_board_written is (string written_path, byte[] written) && written_path == path && bytes.SequenceEqual(written))
            return;

        m_board_written = null;
        try
        {
            SafeFile.Write(path, bytes);
            m_board_written = (path, bytes.ToArray());
            s_last_board_file_warning = null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            warn_about_board_file($"The board file {path} could not be written: {FileFault.Of(path, exception).Reason}");
        }
    }

    private static void warn_about_board_file(string warning)
    {
        if (warning == s_last_board_file_warning)
            return;
        s_last_board_file_warning = warning;
        OVLogger.log_warning(warning);
    }
}
