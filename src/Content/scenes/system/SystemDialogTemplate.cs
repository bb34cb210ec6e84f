/*
 * Builds the dialog's frame and, apart from it, three blank buttons, then hands both to a
 * SystemDialog component, leaving the texts empty and the buttons without actions.
 */
namespace Tumblix.Content;

/// <summary>The card on which the simulated services ask their questions. The dialog sets its height.</summary>
internal static class SystemDialogTemplate
{
    private const float Width = 15.4f;
    private const float InnerWidth = Width - 2;

    public static SceneObject Build()
    {
        SceneObject root = Template.New("SystemDialog", SystemScreens.Layer).At(0, 0, -20);
        root.Dimmer();
        // The frame alone pops in; the dimmer is its sibling and stays out of that. Top is
        // likewise a sibling of the card, so resizing the card does not move the texts.
        SceneObject frame = root.Child("Frame").With<PopIn>();
        SpriteRenderer card = frame.Card(0, 0, Width, 10);
        SceneObject top = frame.Child("Top");
        TextRenderer title = top.Ribbon("", 0, 11);
        top.Label("Simulated", TextStyle.Caption, 0.55f, 0, -1.6f);

        // A separate root that is not attached to the dialog, so these buttons are no part of its
        // tree.
        SceneObject buttons = Template.New("Buttons", SystemScreens.Layer);
        UIButton detailed = buttons.Tile(Palette.Lilac, 0, 0, InnerWidth, 2.7f).AsButton();
        detailed.Object.Label("", TextStyle.Ink, 0.75f, 0, 0.7f, InnerWidth - 1);
        detailed.Object.Paragraph("", TextStyle.Body, 0.55f, 0, -0.45f, InnerWidth - 1, 1.4f);

        root.Add(new SystemDialog
        {
            Top = top,
            Card = card,
            Title = title,
            Body = top.Paragraph("", TextStyle.Body, 0.7f, 0, -2.3f, InnerWidth, 7),
            PrimaryButton = buttons.Button("Primary", "", ButtonSkin.Confirm, 0, 0, 10, 2),
            PlainButton = buttons.Button("Plain", "", ButtonSkin.Neutral, 0, 0, 10, 1.8f),
            DetailedButton = detailed,
        });
        return root;
    }
}
