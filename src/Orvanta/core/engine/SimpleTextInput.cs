namespace Orvanta.Core.Utilities.Engine;

/// <summary>Asks the player for one line of text at a time.</summary>
public static class SimpleTextInput
{
    private static TextEntry? s_input_keyboard;
    private static string s_original_text = "";
    private static bool s_active;

    /// <summary>Gives the new text, or the original one if cancelled. Emptied after each input: subscribe before each.</summary>
    public static event Action<string>? on_input_finished_event;

    /// <summary>Ignored while an input is in progress.</summary>
    public static void start_input(string original_value, KeyboardKind keyboard_type)
    {
        if (s_active)
            return;
        s_active = true;
        s_original_text = original_value;
        EngineEventManager.Instance.on_engine_update_event += poll_keyboard;
        s_input_keyboard = TextEntry.Open(original_value, keyboard_type);
    }

    public static void on_editor_input_finished_listener(string new_value) => invoke_input_finished(new_value);

    public static void invoke_input_finished(string new_value)
    {
        on_input_finished_event?.Invoke(new_value);
        s_active = false;
        on_input_finished_event = null;
    }

    private static void poll_keyboard(float delta_time)
    {
        if (s_input_keyboard is not { Status: not TextEntryStatus.Visible } keyboard)
            return;
        s_input_keyboard = null;
        EngineEventManager.Instance.on_engine_update_event -= poll_keyboard;
        invoke_input_finished(keyboard.Status == TextEntryStatus.Done ? keyboard.Text : s_original_text);
    }
}
