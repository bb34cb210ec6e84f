namespace Tumblix.Kit;

/// <summary>A row of dots, one a page of a list, with that of the page in view lit. A single page shows none.</summary>
public sealed class PageDots : Renderer
{
    private const float Spacing = 0.7f;
    private const float DotSize = 0.45f;
    private const float UnlitAlpha = 0.35f;

    public ScrollList List { get; set; } = null!;
    public Sprite Dot { get; set; } = null!;

    public override Rect? Bounds => Rect.Around(Vector2.Zero, new Vector2(List.Count * Spacing, DotSize));

    protected override void Draw(DrawList list, Color tint)
    {
        for (int i = 0; i < List.Count && List.Count > 1; i++)
        {
            var center = new Vector2((i - (List.Count - 1) / 2f) * Spacing, 0);
            list.AddSprite(Dot, Rect.Around(center, new Vector2(DotSize)), i == List.NearestIndex ? tint : tint.WithAlpha(tint.A * UnlitAlpha));
        }
    }
}
