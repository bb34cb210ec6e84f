using System.Globalization;
using System.Text;

public partial class SpawnerTumblix
{
    public const string BUCKET_HAS_BALL_KEY = "SP::bucket_has_ball";
    private const int EMPTY_BUCKET = -1;

    // In the older form of the resting balls, one character a bucket.
    private const char NO_BALL = 'o';
    private const char SHIELDED_BALL = '1';

    private static readonly Vector3 RESTORED_BALL_OFFSET = new(0, 1, 0);
    private static readonly Vector3 SHIELD_OFFSET = new(0, 0, 0.05f);

    /// <summary>
    /// One record a bucket, in bucket order, and the balls resting in buckets. Nothing is written before the board has
    /// been loaded, so that an early pause cannot wipe the stored board.
    /// </summary>
    public override void save_to_file(int scene_number)
    {
        if (!m_has_loaded)
            return;

        write_board_file(get_board_file_path(scene_number), writer =>
        {
            writer.Write(FILE_VERSION_NUMBER);
            foreach (Bucket bucket in m_spawning_locations)
            {
                // An item collected but still in its bucket (an opening mystery box) has paid: it must not come back.
                if (bucket.get_item() is not { } item || (item as ItemTumblix)?.is_item_collected() == true)
                {
                    writer.Write(EMPTY_BUCKET);
                    continue;
                }

                writer.Write((int)item.m_item_type);
                if (item.m_item_type == ItemBase.ItemType.ITEM_PRIZE)
                    writer.Write(item.m_collection_identifier);
                writer.Write(item.m_item_identifier);
            }
        });

        m_consumable_parent.OrNull()?.SetActive(true);
        SaveSystem.SetString(BUCKET_HAS_BALL_KEY, resting_balls_text());
    }

    /// <summary>Puts the stored items back in their buckets and the resting balls above theirs.</summary>
    public override void load_from_file(int scene_number)
    {
        StoredFile file = board_file(get_board_file_path(scene_number));
        if (file.Read(whole_file) is not { } bytes)
        {
            // A board that could not be read is told; the balls resting on it still come back. Resting balls are not
            // restored without the board they rested on, one that was never written or was set aside for its size.
            if (file.Found == FileState.Unreadable)
                restore_resting_balls(SaveSystem.GetString(BUCKET_HAS_BALL_KEY, ""));
            m_has_loaded = true;
            return;
        }

        BoardFileRead read;
        try
        {
            read = read_board_file(bytes);
        }
        catch (EndOfStreamException)
        {
            // Cut short, or emptied: what was read before the end stays on the board.
            read = BoardFileRead.Damaged;
        }

        switch (read)
        {
            case BoardFileRead.OtherVersion:
                // Resting balls are not restored without the board they rested on.
                keep_damaged_board_file(file, DAMAGED_BOARD_LOST);
                m_has_loaded = true;
                return;
            case BoardFileRead.Damaged:
                keep_damaged_board_file(file, DAMAGED_PART_LOST);
                break;
        }

        restore_resting_balls(SaveSystem.GetString(BUCKET_HAS_BALL_KEY, ""));
        m_has_loaded = true;
    }

    /// <summary>Puts a restored ball, paused, one unit above a bucket; it takes no ball from the player.</summary>
    public void create_ball(int bucket, bool has_shield, int score)
    {
        if (get_bucket(bucket) is not { } target)
            return;
        TumblixBallBase? ball = spawn_consumable(target.Object.Position + RESTORED_BALL_OFFSET, false, true, true);
        if (ball is null)
            return;
        ball.pause_simulation(true);
        ball.set_ball_score(score);
        if (has_shield && m_shield_prefab is not null)
        {
            SceneObject shield = m_shield_prefab.Instantiate(ball.Object);
            shield.LocalPosition = SHIELD_OFFSET;
            ball.m_is_affected_by_miss = false;
            ball.m_destroy_slime = true;
        }
    }

    /// <summary>Whether the stored board of a scene holds a puzzle piece, read as this board would read it.</summary>
    public bool is_puzzle_piece_in_scene(int scene_number)
    {
        StoredFile file = board_file(get_board_file_path(scene_number));
        if (file.Read(whole_file) is not { } bytes)
            return false;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
            if (reader.ReadInt32() != FILE_VERSION_NUMBER)
                return false;
            for (int i = 0; i < m_spawning_locations.Length; i++)
            {
                var type = (ItemBase.ItemType)reader.ReadInt32();
                if ((int)type == EMPTY_BUCKET)
                    continue;
                if (!is_valid(type))
                    return false;
                if (type == ItemBase.ItemType.ITEM_PRIZE)
                    reader.ReadInt32();
                reader.ReadInt32();
                if (type == ItemBase.ItemType.ITEM_PUZZLE)
                    return true;
            }
        }
        catch (EndOfStreamException)
        {
            file.TellOnce($"The board file {file.Path} is damaged: it ends before its last record");
        }

        return false;
    }

    private enum BoardFileRead
    {
        Whole,
        OtherVersion,
        Damaged,
    }

    /// <summary>Nothing is restored from a file of another version; from a damaged one, the records before the damage.</summary>
    private BoardFileRead read_board_file(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
        if (reader.ReadInt32() != FILE_VERSION_NUMBER)
            return BoardFileRead.OtherVersion;
        return read_bucket_records(reader) ? BoardFileRead.Whole : BoardFileRead.Damaged;
    }

    /// <returns>False at a record of no type this game has: the records after it are not read.</returns>
    private bool read_bucket_records(BinaryReader reader)
    {
        for (int i = 0; i < m_spawning_locations.Length; i++)
        {
            var type = (ItemBase.ItemType)reader.ReadInt32();
            if ((int)type == EMPTY_BUCKET)
                continue;
            if (!is_valid(type))
                return false;

            int collection = type == ItemBase.ItemType.ITEM_PRIZE ? reader.ReadInt32() : 0;
            int identifier = reader.ReadInt32();
            ItemBase? template = get_item_base_array_of_type(type)?.FirstOrDefault(item => item.is_correct_item(type, collection, identifier));
            if (template is null || m_spawning_locations[i].get_item() is not null)
                continue;
            if (create_object(template, get_item_spawn_location(type), m_spawning_locations[i].Object, false) is not null)
                m_available_spawning_indexes.Remove(i);
        }

        return true;
    }

    /// <summary>
    /// "bucket:shield:score," for each ball at rest in a bucket. Landed balls still shrinking are left out, or they
    /// would land and pay again after a restart.
    /// </summary>
    private string resting_balls_text()
    {
        var text = new StringBuilder();
        foreach (TumblixBallBase ball in balls_in_play())
        {
            if (m_redeemed_balls.Contains(ball))
                continue;
            int bucket = get_bucket_index_from_transform(ball.get_bucket_currently_in());
            if (bucket < 0)
                continue;
            (char shield, int score) = ball.m_destroy_slime ? ('1', ball.get_ball_score())
                : ball.m_is_affected_by_miss ? ('0', 0)
                : ('0', ball.get_ball_score());
            text.Append(CultureInfo.InvariantCulture, $"{bucket}:{shield}:{score},");
        }

        return text.ToString();
    }

    private void restore_resting_balls(string stored)
    {
        if (!stored.Contains(','))
        {
            for (int i = 0; i < stored.Length && i < m_spawning_locations.Length; i++)
            {
                if (stored[i] != NO_BALL)
                    create_ball(i, stored[i] == SHIELDED_BALL, 0);
            }

            return;
        }

        foreach (string piece in stored.Split(','))
        {
            string[] fields = piece.Split(':');
            if (fields.Length == 3
                && int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int bucket)
                && int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int score))
            {
                // A ball's points are never below 0; a damaged entry must not take points off the score.
                create_ball(bucket, fields[1] == "1", Math.Max(0, score));
            }
        }
    }
}
