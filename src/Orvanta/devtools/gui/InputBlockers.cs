using Orvanta.Core.EngineInput;

namespace Orvanta.DevTools;

/// <summary>Tells the input manager which parts of the screen the overlays cover.</summary>
internal static class InputBlockers
{
    /// <param name="area">Pixels from the top left; none frees what the key blocked.</param>
    public static void set(string key, Rect? area)
    {
        if (area is { } covered)
            InputManager.Instance.set_invalid_bounds(key, IMGUIHelper.convert_screen_coordinates_ul_to_ll(covered));
        else
            remove(key);
    }

    public static void remove(params ReadOnlySpan<string> keys)
    {
        foreach (string key in keys)
            InputManager.Instance.remove_invalid_rect(key);
    }
}
