// Stand-ins for members that other areas have still to publish. A real instance member takes precedence over these,
// so each goes as soon as its owner's surface is merged; until then the call does nothing.
internal static class PendingCalls
{
    public static bool add_item_to_next_item_queue(this GameTumblix game, ItemBase.ItemDescription? description, bool allow_duplicates) =>
        false;

    public static bool is_item_in_queue(this GameTumblix game, ItemBase.ItemDescription description) => false;

    public static void miss_collected(this GameTumblix game, BonusItemMiss.MissType miss_type, int previous_score, float previous_multiplier)
    {
    }

    public static void set_bumpet_score_text_color(this BumpetManager pegs, PopUpManager.FontColors color)
    {
    }
}
