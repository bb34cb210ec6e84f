namespace Tumblix.Platform;

/// <param name="Detail">A second, smaller line.</param>
/// <param name="IsPrimary">Drawn as the answer that most players want.</param>
public sealed record DialogChoice(string Label, Action Chosen, bool IsPrimary = false, string? Detail = null);

/// <summary>A simulated service's modal question: a title, a text and a column of answers. Any answer closes it.</summary>
public sealed class SystemDialog : Component
{
    public const string TemplatePath = "System/Dialog";

    private const float Gap = 0.35f;

    private static readonly List<SystemDialog> Open = [];

    private Action? back;

    /// <summary>Everything that hangs from the card's top edge.</summary>
    public SceneObject Top { get; set; } = null!;

    public SpriteRenderer Card { get; set; } = null!;
    public TextRenderer Title { get; set; } = null!;
    public TextRenderer Body { get; set; } = null!;

    /// <summary>Templates whose first text is the label; the detailed one has a second text.</summary>
    public UIButton PrimaryButton { get; set; } = null!;

    public UIButton PlainButton { get; set; } = null!;
    public UIButton DetailedButton { get; set; } = null!;

    /// <summary>Each answer's button is named after its label. About seven fit.</summary>
    /// <param name="back">What the back key does after closing it; null when it must be answered.</param>
    public static SystemDialog Show(string title, string body, IEnumerable<DialogChoice> choices, Action? back = null)
    {
        var dialog = SystemScreens.Show<SystemDialog>(TemplatePath);
        dialog.back = back;
        dialog.Title.Text = title;
        dialog.Body.Text = body;
        dialog.LayOut(choices);
        return dialog;
    }

    /// <summary>Closes it without an answer.</summary>
    public void Close() => Object.Destroy();

    protected override void OnEnable() => Open.Add(this);

    protected override void OnDisable() => Open.Remove(this);

    protected override void Update()
    {
        if (Open[^1] != this || !Input.WasPressed(Key.Back))
            return;
        Input.Consume(Key.Back);
        if (back is not null)
            Answer(back);
    }

    private void LayOut(IEnumerable<DialogChoice> choices)
    {
        float bodyHeight = Body.Bounds?.Height ?? 0;
        float y = Body.Object.LocalPosition.Y;
        Body.Object.LocalPosition = new Vector3(0, y - bodyHeight / 2, 0);
        y -= bodyHeight + 2 * Gap;
        foreach (DialogChoice choice in choices)
            y -= AddButton(choice, y) + Gap;

        float height = 2 * Gap - y;
        Card.Size = Card.Size!.Value with { Y = height };
        Top.LocalPosition = new Vector3(0, height / 2, 0);
    }

    /// <summary>Returns the button's height.</summary>
    private float AddButton(DialogChoice choice, float top)
    {
        UIButton button = (choice.Detail is not null ? DetailedButton : choice.IsPrimary ? PrimaryButton : PlainButton).Instantiate(Top);
        float height = button.Object.Require<TouchArea>().Size.Y;
        button.Object.Name = choice.Label;
        button.Object.LocalPosition = new Vector3(0, top - height / 2, 0);
        button.Action = () => Answer(choice.Chosen);
        TextRenderer[] texts = button.Object.GetAllInChildren<TextRenderer>();
        texts[0].Text = choice.Label;
        if (choice.Detail is not null)
            texts[1].Text = choice.Detail;
        return height;
    }

    private void Answer(Action answer)
    {
        Close();
        answer();
    }
}
