using Rewards = Tumblix.Content.TradeInTemplates;

namespace Tumblix.Content;

/// <summary>
/// The nine collection sets, in id order. Each set's four prizes come in rarity order, common first; each prize is its
/// own drawing under art/prizes. A set's ranks are the titles its trade-ins earn.
/// </summary>
internal static class CollectionTable
{
    /// <summary>Set trade-ins that each rank takes; every set has as many rank names.</summary>
    public static readonly int[] RankTradeIns = [2, 3, 5, 8];

    public static readonly SetRow[] Sets =
    [
        new("Deep Space", "space", Rewards.Coins, null, ["Cadet", "Pilot", "Captain", "Commander"],
        [
            new("Ringed Planet", "planet", "A world with a hoop to spare."),
            new("Flying Saucer", "saucer", "Visitors, humming a tune."),
            new("Rocket", "rocket", "Ten, nine, eight … whoosh!"),
            new("Shooting Star", "star", "Make a wish before it goes."),
        ]),
        new("Ocean Deep", "ocean", Rewards.Balls, null, ["Paddler", "Swimmer", "Diver", "Sea Captain"],
        [
            new("Sea Shell", "shell", "Hold it close to hear the waves."),
            new("Crab", "crab", "Walks sideways, waves hello."),
            new("Octopus", "octopus", "Eight arms, eight high fives."),
            new("Whale", "whale", "The gentle giant of the deep."),
        ]),
        new("Sweet Treats", "sweets", Rewards.Experience, null, ["Nibbler", "Taster", "Baker", "Pastry Chef"],
        [
            new("Lollipop", "lollipop", "Swirly, twirly and sticky."),
            new("Doughnut", "doughnut", "Sprinkles on every bite."),
            new("Cupcake", "cake", "A cherry on the very top."),
            new("Sundae", "sundae", "Three scoops and a wafer."),
        ]),
        new("Pirate Cove", "pirate", Rewards.Coins, 0, ["Deckhand", "Lookout", "First Mate", "Pirate King"],
        [
            new("Treasure Map", "map", "X marks the spot."),
            new("Anchor", "anchor", "Holds the ship when the wind blows."),
            new("Treasure Chest", "chest", "Gold, pearls and a rubber duck."),
            new("Galleon", "galleon", "Full sail across the seven seas."),
        ]),
        new("Garden Friends", "garden", Rewards.Balls, 1, ["Sprout", "Gardener", "Florist", "Head Gardener"],
        [
            new("Ladybird", "ladybird", "Seven spots of good luck."),
            new("Snail", "snail", "Slow and steady, home on its back."),
            new("Butterfly", "butterfly", "Painted wings on the breeze."),
            new("Toadstool", "toadstool", "A red roof for a little gnome."),
        ]),
        new("Toy Box", "toys", Rewards.Experience, 2, ["Player", "Tinkerer", "Toymaker", "Toy Tycoon"],
        [
            new("Rubber Duck", "duck", "Squeaks when it is happy."),
            new("Spinning Top", "top", "Round and round it goes."),
            new("Toy Train", "train", "Choo choo, all aboard!"),
            new("Robot", "robot", "Beep boop, it wants a friend."),
        ]),
        new("Music Hall", "music", Rewards.BallLimit, 3, ["Hummer", "Drummer", "Soloist", "Maestro"],
        [
            new("Maracas", "maracas", "Shake, shake, shake!"),
            new("Drum", "drum", "Keeps the beat going."),
            new("Guitar", "guitar", "Three chords and a big smile."),
            new("Gramophone", "gramophone", "Plays the oldest tunes."),
        ]),
        new("Magic Show", "magic", Rewards.Coins, 4, ["Apprentice", "Conjurer", "Sorcerer", "Archmage"],
        [
            new("Potion", "potion", "Bubbly, fizzy and purple."),
            new("Magic Hat", "hat", "Something is wriggling inside."),
            new("Crystal Ball", "crystal_ball", "It says you will win big."),
            new("Dragon", "dragon", "Small, friendly, slightly smoky."),
        ]),
        new("Fun Fair", "funfair", Rewards.Balls, 5, ["Visitor", "Rider", "Thrill Seeker", "Ringmaster"],
        [
            new("Ticket", "ticket", "Admit one to the fun."),
            new("Popcorn", "popcorn", "Pop, pop, crunch!"),
            new("Big Top", "tent", "Roll up, roll up!"),
            new("Big Wheel", "wheel", "The whole fair from the top."),
        ]),
    ];

    /// <param name="Theme">The prefix of the prizes' drawings under art/prizes.</param>
    /// <param name="Reward">The name of the trade-in bonus that a traded set pays.</param>
    /// <param name="LockPuzzle">The puzzle whose first completion unlocks the set; null for a set open from the start.</param>
    public sealed record SetRow(string Name, string Theme, string Reward, int? LockPuzzle, string[] Ranks, PrizeRow[] Prizes);

    /// <param name="Art">The drawing's name after the theme.</param>
    public sealed record PrizeRow(string Name, string Art, string Description);
}
