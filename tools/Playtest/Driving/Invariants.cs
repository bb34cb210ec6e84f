namespace Tumblix.Playtest;

/// <summary>The rules that the game's state keeps whatever a player does.</summary>
public static class Invariants
{
    /// <summary>The first rule that the state now breaks; null when it keeps them all, or when no game is on.</summary>
    /// <param name="board">Also asks the board to check itself, which takes longer.</param>
    public static string? FirstBroken(bool board)
    {
        if (Player.get_instance() is not { } player)
            return null;
        if (player.get_current_consumable_count() < 0)
            return $"the player has {player.get_current_consumable_count()} balls";
        if (player.get_current_bonus_currency() < 0 || player.get_current_premium_currency() < 0)
            return $"a currency is below 0: {player.get_current_bonus_currency()}, {player.get_current_premium_currency()}";
        if (GameTumblix.get_instance_tumblix() is { } state && !float.IsFinite(state.m_current_score))
            return $"the score is {state.m_current_score}";
        if (board && SpawnerTumblix.get_instance_tumblix()?.find_inconsistencies() is [var first, ..])
            return $"the board disagrees with itself: {first}";
        return null;
    }
}
