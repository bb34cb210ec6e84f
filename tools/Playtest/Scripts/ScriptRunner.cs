/*
 * Turns a text script into actions on a Device and stops at the first line that goes wrong. Each
 * line is split into words and offered to Act, Arrange, Print and Check in turn; the one whose
 * pattern matches carries it out and returns true. Unmet demands and malformed numbers are thrown
 * as exceptions, which Try turns into a message and Run prefixes with the script's name and line
 * number. What one line leaves for the next lives in the device, as the runner keeps no state of
 * its own.
 */
using System.Text.Json;

namespace Tumblix.Playtest;

/// <summary>Plays a script on a device, one step a line. The steps are listed in docs/playtest.md.</summary>
public sealed class ScriptRunner(Device device, string shotFolder, TextWriter output)
{
    private const float UntilSeconds = 30;

    /// <summary>
    /// Stops at the first step that fails, makes the game throw or ends a run that leaves work running, and says why;
    /// null when none does.
    /// </summary>
    public string? Run(string name, TextReader script)
    {
        for (int number = 1; script.ReadLine() is { } line; number++)
        {
            string? failure = Try(Words.Split(line));
            // Looked at after every line, blank ones included. An exception from the game outranks
            // work left running, and both outrank the step's own failure, which may be only their
            // consequence: an "expect text" that fails because the game threw is reported as the
            // throw.
            if ((device.Exceptions.FirstOrDefault() ?? LeftRunning() ?? failure) is { } cause)
                return $"{name}:{number}: {line.Trim()}: {cause}";
        }

        return null;
    }

    /// <summary>As <see cref="Run"/>, and then ends the game, whose end may leave work running too.</summary>
    public string? RunToTheEnd(string name, TextReader script)
    {
        string? failure = Run(name, script);
        device.Kill();
        // The device is killed whether or not the script failed, but a failure from the script
        // wins over work left running.
        return failure ?? (LeftRunning() is { } cause ? $"{name}: at its end: {cause}" : null);
    }

    private string? LeftRunning() =>
        device.LeftRunning is [var names, ..] ? $"the game ended with its background work still running: {names}" : null;

    /// <summary>
    /// The message comes as a function because building it can mean reading the whole screen; it is
    /// called only on failure. Try catches the exception and returns its message.
    /// </summary>
    private static void Require(bool holds, Func<string> otherwise)
    {
        if (!holds)
            throw new InvalidOperationException(otherwise());
    }

    private static string InSight() => $"the texts in sight are: {string.Join(" | ", Sight.Texts())}";

    private static List<string> DescribeButtons() =>
        [.. Sight.Buttons().Select(it => Describe((it.Control.Object.Path, it.Place))), .. Sight.GuiButtons().Select(Describe)];

    private static string Describe((string Name, Vector2 Place) button)
    {
        // Two decimals at most, without trailing zeros: 1.50 is written 1.5 and 2.004 is written
        // 2. The invariant culture writes the decimal point that Words.Number reads.
        Vector2 place = Sight.Units(button.Place);
        return FormattableString.Invariant($"{button.Name} {place.X:0.##} {place.Y:0.##}");
    }

    private string? Try(string[] words)
    {
        try
        {
            // A blank line or one holding only a comment splits into no words and passes. A known
            // verb with the wrong number of words, such as "wait" alone, matches no pattern and
            // also ends as "no such step".
            return words is [] || Act(words) || Arrange(words) || Print(words) || Check(words) ? null : "there is no such step";
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException or JsonException
            or ArgumentOutOfRangeException or OverflowException || SafeFile.IsFileError(exception))
        {
            return exception.Message;
        }
    }

    /// <summary>What a player does.</summary>
    private bool Act(string[] words)
    {
        switch (words)
        {
            case ["wait", var seconds]:
                // A static lambda can capture nothing, so the seconds are handed to Play, which
                // passes them on. The other steps do the same with their values.
                device.Play((float)Words.Number(seconds), static (game, time) => game.Seconds(time));
                return true;
            // Must stand before the tap by name. "tap 1.5 -2" is a point, while "tap 3 balls" also
            // lands here and fails because balls is not a number; a two-word name that starts with
            // a number needs quotes, which make it one word.
            case ["tap", var x, var y] when Words.IsNumber(x):
                device.Play(Words.Pixel(x, y), static (game, pixel) => game.Tap(pixel));
                return true;
            case ["tap", .. { Length: > 0 } name]:
                device.Play(Words.Text(name), static (game, control) => game.Tap(control));
                return true;
            case ["drag", var x1, var y1, var x2, var y2]:
                (Vector2 From, Vector2 To) path = (Words.Pixel(x1, y1), Words.Pixel(x2, y2));
                device.Play(path, static (game, way) => game.Drag(way.From, way.To));
                return true;
            case ["key", "back" or "menu"]:
                // The pattern lets only back and menu through, so whatever is not back is menu.
                device.Play(words[1], static (game, key) => game.Press(key == "back" ? Key.Back : Key.Menu));
                return true;
            case ["pause" or "resume"]:
                device.Play(words[0] == "pause", static (_, paused) => App.SetMinimised(paused));
                return true;
            case ["quit"]:
                device.Quit();
                return true;
            case ["kill"]:
                device.Kill();
                return true;
            default:
                return false;
        }
    }

    /// <summary>What happens to the device. None of it starts the game.</summary>
    private bool Arrange(string[] words)
    {
        switch (words)
        {
            case ["clock", var seconds]:
                device.MoveClock(TimeSpan.FromSeconds(Words.Number(seconds)));
                return true;
            case ["network", "online" or "offline"]:
                device.ChangeSetting(nameof(Settings.Network), words[1]);
                return true;
            case ["setting", var name, var value]:
                device.ChangeSetting(name, value);
                return true;
            case ["var", var name, .. { Length: > 0 } value]:
                // Throws for an unknown name, so Keep is never reached with one.
                Require(device.Inspect(name, static (_, wanted) => RemoteConfig.Knows(wanted)), () => "no such variable");
                // The words are joined with single spaces and keep their quotes, since Words.Text
                // is not applied to them.
                device.Keep((name, text: string.Join(' ', value)), static (_, entry) => RemoteConfig.Set(entry.name, entry.text));
                return true;
            case ["store", var key, var value]:
                Require(!device.IsRunning, () => "the game is running: store before it starts, or after quit or kill");
                // Quotes are stripped from the key but stay in the value, which is written just as
                // the script has it.
                device.Inspect((key: Words.Text(key), value), static (_, entry) => SaveStore.Write(entry.key, entry.value));
                return true;
            default:
                return false;
        }
    }

    private bool Print(string[] words)
    {
        switch (words)
        {
            case ["shot", var file]:
                device.Play(Path.Combine(shotFolder, Words.Text(file)), static (game, path) => game.Shot(path));
                return true;
            case ["texts"]:
                // The texts are gathered inside Play and written after it returns. The 0 only
                // fills the argument that the lambda ignores.
                device.Play(0, static (_, _) => Sight.Texts()).ForEach(output.WriteLine);
                return true;
            case ["buttons"]:
                device.Play(0, static (_, _) => DescribeButtons()).ForEach(output.WriteLine);
                return true;
            case ["saved", var key]:
                output.WriteLine(Saved(key));
                return true;
            default:
                return false;
        }
    }

    private bool Check(string[] words)
    {
        switch (words)
        {
            case ["expect", "text", .. { Length: > 0 } text]:
                AwaitText(text, 0);
                return true;
            // A number as the last word is the time limit: "until text Level 5" waits 5 seconds
            // for Level, while quoting "Level 5" waits UntilSeconds for both words. "until text 5"
            // has no word left for the text here, so the next case looks for 5.
            case ["until", "text", .. { Length: > 0 } text, var seconds] when Words.IsNumber(seconds):
                AwaitText(text, (float)Words.Number(seconds));
                return true;
            case ["until", "text", .. { Length: > 0 } text]:
                AwaitText(text, UntilSeconds);
                return true;
            case ["expect", "no-text", .. { Length: > 0 } text]:
                device.Play(Words.Text(text), static (_, unwanted) => Require(!Sight.Shows(unwanted), InSight));
                return true;
            case ["expect", "button", .. { Length: > 0 } name]:
                device.Play(Words.Text(name), static (game, control) => game.Reach(control));
                return true;
            case ["expect", "no-button", .. { Length: > 0 } name]:
                // Play returns whether the control has a place, and the demand is made afterwards,
                // outside the game.
                bool reached = device.Play(Words.Text(name), static (_, control) => Sight.PlaceOf(control) is not null);
                Require(!reached, () => "a touch reaches it");
                return true;
            case ["expect", "saved", var key, var value]:
                // SaveStore decides what counts as equal. On failure the key is read again for the
                // message.
                Require(SaveStore.AreEqual(Saved(key), value), () => $"it is {Saved(key)}");
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// WaitFor's false becomes a failure that lists the texts in sight when the wait ended, as
    /// Require runs inside the same Play.
    /// </summary>
    private void AwaitText(string[] text, float seconds) => device.Play(
        (Text: Words.Text(text), Seconds: seconds),
        static (game, wanted) => Require(game.WaitFor(() => Sight.Shows(wanted.Text), wanted.Seconds), InSight));

    private string Saved(string key) => device.Inspect(Words.Text(key), static (_, name) => SaveStore.Read(name));
}
