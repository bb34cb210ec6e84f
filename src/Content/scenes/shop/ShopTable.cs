using System.Globalization;
using Currency = ShopItemBase.CurrencyType;
using Unlock = UnlockedShopItem.UnlockTypes;

namespace Tumblix.Content;

/// <summary>
/// What the shop sells for coins and bucks. Ball skins go by their index in the launcher's skins, backdrops by their
/// theme index (-1 is the plain sky). Identifiers are bit numbers in the owned-items words: never reuse or renumber one.
/// </summary>
internal static class ShopTable
{
    public static readonly ItemRow[] Skins =
    [
        new(0, 0, "Classic Ball", "balls/classic", ["The ball that started it all."], 0, Currency.CURRENCY, 1, Default: true),
        new(1, 1, "Kitten Ball", "balls/kitten", ["Purrs at every peg", "it bounces off."], 60, Currency.CURRENCY, 2),
        new(2, 2, "Ninja Ball", "balls/ninja", ["Silent, swift and", "always on target."], 150, Currency.CURRENCY, 4),
        new(3, 3, "Pirate Ball", "balls/pirate", ["Arr! Trade in a Deep Space", "set to sign it on."], 120, Currency.CURRENCY, 1,
            LockSet: 0),
        new(4, 4, "Princess Ball", "balls/princess", ["A royal bounce", "with a sparkle."], 5, Currency.PREMIUM_CURRENCY, 1),
        new(5, 5, "Astronaut Ball", "balls/astronaut", ["Falls like it is", "walking on the moon."], 250, Currency.CURRENCY, 10),
        new(6, 6, "Strawberry Ball", "balls/strawberry", ["Finish the Lift Off", "puzzle to pick it."], 200, Currency.CURRENCY, 2,
            LockPuzzle: 0),
        new(7, 7, "Viking Ball", "balls/viking", ["Horns first into", "every bucket."], 400, Currency.CURRENCY, 15),
    ];

    public static readonly ItemRow[] Backdrops =
    [
        new(0, -1, "Evening Sky", "ui/sky", ["The sky you", "started under."], 0, Currency.CURRENCY, 1, Default: true),
        new(1, 0, "Dusk Hills", "backdrops/dusk", ["Fireflies over", "the purple hills."], 40, Currency.CURRENCY, 2),
        new(2, 1, "Deep Space", "backdrops/space", ["Planets drift by", "as you play."], 10, Currency.PREMIUM_CURRENCY, 1),
        new(3, 2, "Coral Reef", "backdrops/reef", ["Bubbles rise from", "the sea floor."], 180, Currency.CURRENCY, 6),
        new(4, 3, "Night Forest", "backdrops/forest", ["Glowworms light", "the tall pines."], 300, Currency.CURRENCY, 12),
        new(5, 4, "City Lights", "backdrops/city", ["Windows glow across", "the skyline."], 3, Currency.PREMIUM_CURRENCY, 8),
        new(6, 5, "Aurora", "backdrops/aurora", ["Finish Star Sailing", "to see the lights."], 250, Currency.CURRENCY, 2, LockPuzzle: 1),
    ];

    /// <summary>Coin-priced packs of balls, on the first tab.</summary>
    public static readonly PackRow[] BallPacks =
    [
        new(10, 25, "shop/balls_1"),
        new(25, 55, "shop/balls_2"),
        new(60, 120, "shop/balls_3"),
        new(150, 270, "shop/balls_4"),
    ];

    /// <param name="Id">The bit number of the item in its type's owned-items word.</param>
    /// <param name="Index">The skin or theme that it selects.</param>
    /// <param name="LockSet">The collection set whose first trade-in opens it.</param>
    /// <param name="LockPuzzle">The puzzle whose first completion opens it.</param>
    public sealed record ItemRow(
        int Id, int Index, string Name, string Art, string[] Description, int Cost, Currency Currency, int Level,
        bool Default = false, int? LockSet = null, int? LockPuzzle = null);

    public sealed record PackRow(int Balls, int Coins, string Art)
    {
        public string ProductName => Balls.ToString(CultureInfo.InvariantCulture) + " Tumblix Balls";
    }

    public static Unlock TypeOf(ItemRow[] table) => table == Skins ? Unlock.UNLOCK_CONSUMABLE : Unlock.UNLOCK_BACKGROUND;
}
