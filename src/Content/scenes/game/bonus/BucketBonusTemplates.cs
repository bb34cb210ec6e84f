using static PopUpDescriptions;
using Sound = SoundItemTumblix.SoundEnum;

namespace Tumblix.Content;

/// <summary>
/// The bonus items that sit in buckets: the two slimes, the mystery box with its rewards, and free balls. Lasting
/// effects leave the spawner on collection and fly nowhere, or they would never end; the reward copies of the box cycle
/// one at a time, so their templates start inactive.
/// </summary>
public static class BucketBonusTemplates
{
    public const int GreenSlimeId = 0;
    public const int PurpleSlimeId = 1;
    public const int FreeBallsId = 2;
    public const int SpillId = 3;
    public const int StopperId = 4;
    public const int AntiGravityId = 5;
    public const int RapidFireId = 6;

    private const float SlimeWidth = 2.5f;

    private static readonly Lazy<ItemTumblix> s_green_slime = new(() => Slime("GreenSlime", "green", BonusItemMiss.MissType.RESET_SCORE));
    private static readonly Lazy<ItemTumblix> s_purple_slime = new(() => Slime("PurpleSlime", "purple", BonusItemMiss.MissType.RESET_MULTIPLIER));
    private static readonly Lazy<ItemTumblix> s_mystery_box = new(BuildMysteryBox);
    private static readonly Lazy<ItemTumblix> s_free_balls = new(BuildFreeBalls);
    private static readonly Lazy<ItemTumblix> s_spill = new(() => Reward(Spill(), "BallSpillReward"));
    private static readonly Lazy<ItemTumblix> s_stopper = new(() => Reward(BuildStopper(), "StopperReward"));
    private static readonly Lazy<ItemTumblix> s_anti_gravity = new(() => Reward(BuildAntiGravity(), "AntiGravityReward"));
    private static readonly Lazy<ItemTumblix> s_rapid_fire = new(() => Reward(BuildRapidFire(), "RapidFireReward"));
    private static readonly Lazy<ItemTumblix> s_coins = new(() => Reward(ItemTemplates.Coins("CoinBagReward", "items/coin_bag", 50, 0, 3)));

    /// <summary>
    /// The spawner's bonus templates. Slimes come first with no weight, so that none is the fallback of a capped box;
    /// the harmless free balls come last, as that fallback.
    /// </summary>
    public static ItemBase[] SpecialItems => [GreenSlime, PurpleSlime, MysteryBox, FreeBalls];

    public static ItemTumblix GreenSlime => s_green_slime.Value;
    public static ItemTumblix PurpleSlime => s_purple_slime.Value;
    public static ItemTumblix MysteryBox => s_mystery_box.Value;
    public static ItemTumblix FreeBalls => s_free_balls.Value;

    /// <summary>Rewards of the box.</summary>
    public static ItemTumblix BallSpill => s_spill.Value;

    public static ItemTumblix Stopper => s_stopper.Value;
    public static ItemTumblix AntiGravity => s_anti_gravity.Value;
    public static ItemTumblix RapidFire => s_rapid_fire.Value;
    public static ItemTumblix CoinBag => s_coins.Value;

    /// <summary>A slime: its sprite plays idle, failed, collected and melting, and the last two take it off the board.</summary>
    private static ItemTumblix Slime(string name, string colour, BonusItemMiss.MissType type)
    {
        int id = type == BonusItemMiss.MissType.RESET_SCORE ? GreenSlimeId : PurpleSlimeId;
        string label = type == BonusItemMiss.MissType.RESET_SCORE ? "Score Slime" : "Multiplier Slime";
        ItemTumblix item = ItemTemplates.Item(name, $"items/slime_{colour}_idle_0", ItemBase.ItemType.ITEM_BONUS, id, label, DestinationLocations.NONE, 0, 0, SlimeWidth);
        item.m_bad_effect_item = true;
        item.m_destruction_behavior = ItemBase.DestroyBehavior.REMOVE_FROM_SPAWNER;

        // The splat is the whole penalty: the ball that brought it scores nothing either.
        item.m_does_let_score_display_on_collect = false;
        KitSprite sprite = item.Object.Get<KitSprite>()!.Animated(
            Animation.Once($"items/slime_{colour}_idle", 4, AnimationEnd.RevertToStatic, repeats: 1),
            Animation.Once($"items/slime_{colour}_failed", 6, AnimationEnd.RevertToStatic, repeats: 1),
            Animation.Once($"items/slime_{colour}_collected", 6, AnimationEnd.Destroy),
            Animation.Once($"items/slime_{colour}_melt", 5, AnimationEnd.Destroy));
        item.Object.Add(new BonusItemMiss
        {
            m_bonus_type = BonusManagerBase.BonusTypes.BONUS_MISS,
            m_name = label,
            m_miss_type = type,
            m_miss_sprite = sprite,
            m_slime_prefab = Splat(colour),
            m_collected_sound = Sound.SOUND_ITEM_MISS,
        });
        return item;
    }

    /// <summary>The splat that flies from a collected slime to the display it cut, and bursts there.</summary>
    private static KitSprite Splat(string colour)
    {
        SceneObject splat = Template.New($"Splat{colour}", Layers.World).At(0, 0, -0.3f);
        return splat.Showing($"items/splat_{colour}_0", 2).Animated(Animation.Once($"items/splat_{colour}", 8, AnimationEnd.Destroy));
    }

    /// <summary>Its sprite is on its own object: idle, then opening. The name carries "Random", which the landing looks for.</summary>
    private static ItemTumblix BuildMysteryBox()
    {
        ItemTumblix box = ItemTemplates.Item(
            "MysteryBoxRandom", "items/mystery_box_idle_0", ItemBase.ItemType.ITEM_BONUS, ItemTumblix.MYSTERY_BOX_ITEM_IDENTIFIER,
            "Mystery Box", DestinationLocations.NONE, 35, 3, 2.7f);
        box.m_limit = 1;
        box.m_destruction_behavior = ItemBase.DestroyBehavior.DO_NOTHING;
        box.Object.Get<KitSprite>()!.Animated(
            Animation.Once("items/mystery_box_idle", 4, AnimationEnd.RevertToStatic, repeats: 1),
            Animation.Once("items/mystery_box_opening", 8));
        ParticleEmitter sparkles = box.Object.Particles("OpenSparkles", new ParticleStyle
        {
            Sprite = Art.Get("fx/sparkle"),
            Colors = [Palette.Gold, Palette.Pink, Color.White],
            Rate = 14,
            Loops = true,
            Duration = 1,
            Life = (0.5f, 0.9f),
            Speed = (1, 2.5f),
            Direction = (60, 120),
            Size = (0.25f, 0.5f),
            EndScale = 0.2f,
        }, playsByItself: false);
        sparkles.Object.At(0, 0.6f, -0.2f);
        box.Object.Add(new BonusItemRandom
        {
            m_bonus_type = BonusManagerBase.BonusTypes.BONUS_OTHER,
            m_name = "Mystery Box",
            m_open_particles = sparkles,

            // Higher and larger than the bare defaults, so that the drawn reward stands clear of the open lid.
            m_final_spinner_offset = new Vector3(0, 3.2f, 0),
            m_final_spinner_scale = new Vector3(1.1f, 1.1f, 1.1f),
            m_possible_bonuses =
            [
                new() { m_bonus = BallSpill, m_percent_chance = 30 },
                new() { m_bonus = CoinBag, m_percent_chance = 25 },
                new() { m_bonus = Stopper, m_percent_chance = 20 },
                new() { m_bonus = AntiGravity, m_percent_chance = 13 },
                new() { m_bonus = RapidFire, m_percent_chance = 12 },
            ],
        });
        return box;
    }

    /// <summary>A bag of balls that flies to the ball counter; the fallback of every capped bonus.</summary>
    private static ItemTumblix BuildFreeBalls()
    {
        ItemTumblix item = ItemTemplates.Item(
            "FreeBalls", "items/free_balls", ItemBase.ItemType.ITEM_BONUS, FreeBallsId, "5 Free Balls", DestinationLocations.CONSUMABLES, 65, 1);
        item.Object.Add(new BonusItemWithGenericReward
        {
            m_bonus_type = BonusManagerBase.BonusTypes.BONUS_GENERIC_REWARDS,
            m_name = "Free Balls",
            m_reward_tiers = [new() { m_consumable_amount = 5 }],
            m_custom_description = ["5 Balls"],
        });
        return item;
    }

    private static ItemTumblix Spill()
    {
        ItemTumblix item = Bonus("BallSpill", "powers/ball_spill", SpillId, PowerTemplates.BallSpillBonus(premium: 0));

        // Its effect is over at once, so nothing is left to keep.
        item.m_destruction_behavior = ItemBase.DestroyBehavior.DESTROY_ON_COLLECTION;
        return item;
    }

    /// <summary>The stopper's effect, which the box gives and the cheat handler places too.</summary>
    public static BonusItemStopper StopperBonus() => new()
    {
        m_bonus_type = BonusManagerBase.BonusTypes.BONUS_OTHER,
        m_name = "Slime Stopper",
        m_bonus_description = "A bar over the next slime's bucket turns three balls away.",
        m_stopper_prefab = StopperTemplates.Blocker,
    };

    private static ItemTumblix BuildStopper() => Bonus("Stopper", "powers/stopper", StopperId, StopperBonus());

    private static ItemTumblix BuildAntiGravity() => Bonus("AntiGravity", "powers/anti_gravity", AntiGravityId, new BonusItemAntiGrav
    {
        m_name = "Anti-Gravity",
        m_bonus_description = "For ten seconds balls float, and each new one is thrown straight down.",

        // Without gravity a dropped ball needs a push of its own: downwards, strong enough to reach the buckets.
        m_tap_spawn_force = new Vector3(0, -450, 0),
    });

    private static ItemTumblix BuildRapidFire() => Bonus("RapidFire", "powers/rapid_fire", RapidFireId, new BonusItemRapidFire
    {
        m_name = "Rapid Fire",
        m_bonus_description = "For five seconds, drop balls as fast as you can tap.",
    });

    /// <summary>
    /// A bucket item that carries an effect, free as everything collected is. An effect that outlasts its collection stays
    /// with its carrier, which the spawner lets go of and which flies nowhere, or the effect would never end.
    /// </summary>
    private static ItemTumblix Bonus(string name, string art, int id, BonusItem bonus)
    {
        bonus.m_bonus_type = BonusManagerBase.BonusTypes.BONUS_OTHER;
        if (bonus.m_collected_sound == Sound.SOUND_NONE)
            bonus.m_collected_sound = Sound.SOUND_BONUS_COLLECTED;
        ItemTumblix item = ItemTemplates.Item(name, art, ItemBase.ItemType.ITEM_BONUS, id, bonus.m_name, DestinationLocations.NONE, 0, 2);
        item.m_destruction_behavior = ItemBase.DestroyBehavior.REMOVE_FROM_SPAWNER;
        item.Object.Add(bonus);
        return item;
    }

    /// <summary>A box reward cycles with its neighbours, shown one at a time.</summary>
    private static ItemTumblix Reward(ItemTumblix item, string? name = null)
    {
        if (name is not null)
            item.Object.Name = name;
        item.m_percent_chance = 0;
        item.Object.SetActive(false);
        return item;
    }
}
