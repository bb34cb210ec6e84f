using static PopUpDescriptions;

namespace Tumblix.Content;

/// <summary>
/// Bucket-item templates: the art on the root, where a collected prize keeps it, and a trail child for the flight.
/// Items other than prizes carry collection set 0, the set the board file stores for them.
/// </summary>
public static class ItemTemplates
{
    /// <summary>The width of an item's drawing in its bucket.</summary>
    public const float Width = 2.8f;

    private const float TrailWidth = 0.9f;

    // A very rare prize comes down from this far above its bucket, under a rainbow.
    private static readonly Vector3 PrizeTimeDrop = new(0, 7, 0);

    /// <summary>A few stars when an item has settled in its bucket.</summary>
    private static readonly ParticleStyle Twinkle = new()
    {
        Sprite = Art.Get("fx/sparkle"),
        Colors = [Color.White, Palette.Gold],
        Burst = 5,
        Life = (0.35f, 0.55f),
        Speed = (1.5f, 3),
        Radius = (0.6f, 0.9f),
        Size = (0.3f, 0.45f),
        Spin = (-180, 180),
        EndScale = 0.2f,
    };

    private static readonly Lazy<SceneObject> s_rainbow = new(() =>
    {
        // The rainbow comes to rest 2.5 below the prize: its arc is raised by as much, to stand over the prize,
        // and brought nearer than the bucket behind it.
        SceneObject rainbow = Template.New("PrizeTimeRainbow", Layers.World);
        rainbow.Picture("board/rainbow", 0, 2.9f, 4.6f).AtZ(-0.45f);
        return rainbow;
    });

    /// <summary>An item of any kind; the caller sets what else its kind needs.</summary>
    public static ItemTumblix Item(
        string name, string art, ItemBase.ItemType type, int identifier, string descriptor, DestinationLocations destination,
        int weight = 100, int xp = 1, float width = Width)
    {
        SceneObject root = Template.New(name, Layers.World);
        root.Showing(art, width);
        root.Child("Trail", z: 0.05f).Add(new TrailRenderer { Width = TrailWidth * width / Width, Color = Palette.Gold.WithAlpha(0.8f) });
        root.Particles("Twinkle", Twinkle, playsByItself: false).AtZ(-0.1f);
        return root.Add(new ItemTumblix
        {
            m_item_type = type,
            m_collection_identifier = 0,
            m_item_identifier = identifier,
            m_item_descriptor = descriptor,
            m_metric_identifier = name,
            m_xp_value = xp,
            m_percent_chance = weight,
            m_destination = destination,
            m_collection_effect = Effects.ItemCollected,
        });
    }

    /// <summary>Coins: the identifier is the number of coins, and the coin counter counts up when they arrive.</summary>
    public static ItemTumblix Coins(string name, string art, int coins, int weight, int xp) =>
        Item(name, art, ItemBase.ItemType.ITEM_CURRENCY, coins, coins + " Coins", DestinationLocations.CURRENCY, weight, xp);

    /// <summary>A prize of a collection set: the identifier is its rarity, also its place in the set.</summary>
    public static ItemTumblix Prize(string name, string art, int collection_set, CollectionSetManager.RarityTypes rarity, string descriptor)
    {
        ItemTumblix prize = Item(name, art, ItemBase.ItemType.ITEM_PRIZE, (int)rarity, descriptor, DestinationLocations.MENU_BUTTON, xp: 2 + (int)rarity);
        prize.m_collection_identifier = collection_set;
        if (rarity == CollectionSetManager.RarityTypes.VERY_RARE)
        {
            prize.m_go_to_center_first = true;
            prize.m_move_to_bucket_on_spawn = true;
            prize.m_start_relative_position = PrizeTimeDrop;
            prize.m_prize_time_rainbow = s_rainbow.Value;
            prize.m_start_sound = SoundItemTumblix.SoundEnum.SOUND_PRIZE_TIME;
        }

        return prize;
    }

    /// <summary>A puzzle piece: its text shows how many pieces it is worth.</summary>
    public static ItemTumblix PuzzlePiece(string name)
    {
        ItemTumblix piece = Item(name, "items/puzzle_piece", ItemBase.ItemType.ITEM_PUZZLE, 0, "Puzzle Piece", DestinationLocations.MENU_BUTTON, xp: 2);
        piece.m_limit = 1;
        piece.Object.Label("1", TextStyle.White, 0.95f, 0.05f, -0.05f).Named("Count").AtZ(-0.05f);
        return piece;
    }
}
