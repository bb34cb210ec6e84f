using System.Globalization;

public abstract partial class SpawnerBase
{
    private const string TOTAL_SPAWNS_KEY = "SB::total_spawns";
    protected const string DAMAGED_PART_LOST = "is damaged, so the items after the damage are lost";
    protected const string DAMAGED_BOARD_LOST = "is damaged or of another version, so the board starts empty";

    // The one damage found without reading: the file is set aside by its size alone.
    private const string FAR_LARGER = "is far larger than any the game writes, so the board starts empty";

    private static readonly SaveKeyCache s_board_file_paths = new(static parts =>
        Path.Combine(parts.Text!, string.Create(CultureInfo.InvariantCulture, $"save{parts.Scene}.dat")));

    // The board is saved twice a second and seldom changes: it is built here, and written only when it differs from
    // what this spawner last wrote to that file.
    private readonly MemoryStream m_board_bytes = new();
    private BinaryWriter? m_board_writer;
    private (string Path, byte[] Bytes)? m_board_written;

    // The last board file asked for, nearly always the game scene's: its words are made once.
    private static StoredFile? s_board_file;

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
        StoredFile file = board_file(get_board_file_path(scene_number));
        if (file.Read(whole_file) is not { } bytes)
            return;
        string? what_is_lost;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
            what_is_lost = read_items(reader);
        }
        catch (EndOfStreamException)
        {
            what_is_lost = DAMAGED_PART_LOST;
        }

        if (what_is_lost is not null)
            keep_damaged_board_file(file, what_is_lost);
    }

    /// <summary>Null when the whole file was read; else what the damage found costs the board.</summary>
    private string? read_items(BinaryReader reader)
    {
        if (reader.ReadInt32() != FILE_VERSION_NUMBER)
            return DAMAGED_BOARD_LOST;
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

    /// <summary>
    /// Deletes a scene's board file. One that cannot be deleted is told, and reads as gone: it is deleted at the next
    /// pause, or replaced by the next board written.
    /// </summary>
    public static void delete_board_file(int scene_number)
    {
        StoredFile file = board_file(get_board_file_path(scene_number));
        if (file.Exists)
            file.Delete();
    }

    /// <summary>
    /// The board file at that path, read and written the one way every store's file is: one far larger than any board
    /// is set aside unread, a cause that lasts is told once, and a write that failed is owed.
    /// </summary>
    protected static StoredFile board_file(string path) =>
        s_board_file is { } file && file.Path == path ? file : s_board_file = StoredFile.At(path, board_file_words(path, FAR_LARGER));

    /// <summary>The whole file, for the spawner to read: what it finds damaged, it sets aside itself.</summary>
    protected static byte[] whole_file(byte[] bytes) => bytes;

    /// <summary>
    /// Sets aside a board file that this game cannot have written whole, beside any copy kept before and never over one,
    /// as the other stores set aside theirs: what it held may yet be recovered, and the next save writes a new one. A
    /// file that begins with another version is damaged too: there has only ever been one. Until it can be set aside,
    /// nothing is written over it.
    /// </summary>
    protected static void keep_damaged_board_file(StoredFile file, string what_follows) =>
        file.SetAside(board_file_words(file.Path, what_follows));

    /// <summary>Writes by the engine's safe write, so that a write cut short, even by a power cut, leaves the earlier file.</summary>
    protected void write_board_file(string path, Action<BinaryWriter> write)
    {
        m_board_bytes.SetLength(0);
        write(m_board_writer ??= new BinaryWriter(m_board_bytes));
        m_board_writer.Flush();
        ReadOnlySpan<byte> bytes = m_board_bytes.GetBuffer().AsSpan(0, (int)m_board_bytes.Length);
        if (m_board_written is (string written_path, byte[] written) && written_path == path && bytes.SequenceEqual(written))
            return;

        // One that failed is made again by the next save, even of the same board, and by the file itself on a full disk.
        byte[] board = bytes.ToArray();
        m_board_written = board_file(path).Write(board).Succeeded ? (path, board) : null;
    }

    /// <summary>What the game says of a board file; <paramref name="what_follows"/> is what its damage costs the board.</summary>
    private static FileWords board_file_words(string path, string what_follows) => new()
    {
        Damaged = kept => $"The board file {path} {what_follows}; the file is kept as {kept}.",
        NotKept = reason => $"The board file {path} {what_follows}; the file could not be kept: {reason}.",
        Unreadable = (_, reason) => $"The board file {path} could not be read: {reason}",
        Unwritable = (failed, reason) => failed == path
            ? $"The board file {path} could not be written: {reason}"
            : $"The board file {path} could not be written: the temporary file {failed} is in its way, as {reason}",

        // The only board deleted is one that outlived the rest of the player's data.
        Undeletable = reason => $"SaveSystem: CheckDataCleared: the board file {path} has outlived the rest of the player's data, and could not be deleted: {reason}",
        Tell = line => OVLogger.log_warning(line),
    };
}
