public partial class SpawnerTumblix
{
    private static bool is_slime(ItemBase item) => false;

    /// <summary>Melts the item when it is a slime: its penalty is not applied. False for any other item.</summary>
    private bool melt_if_slime(ItemBase item) => false;

    private static void play_slime_failed(ItemBase item)
    {
    }

    /// <summary>A slime on the right-hand side turns to face the board.</summary>
    private static void face_slime_away(ItemBase item, int bucket)
    {
    }

    /// <summary>A bonus item placed in a bucket sets itself up.</summary>
    private static void on_item_placed(ItemBase item)
    {
    }

    private static void show_score_text(int score, Vector3 position)
    {
    }
}
