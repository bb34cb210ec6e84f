namespace Tumblix.Kit;

/// <summary>Stretches a fill picture from the left end of a track centred on this object.</summary>
public sealed class ProgressBar : Component
{
    public SpriteRenderer Fill { get; set; } = null!;

    /// <summary>The fill's size when full.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Clamped to 0..1.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            if (IsRunning)
                Stretch();
        }
    }

    protected override void OnEnable() => Stretch();

    // The least fill is as wide as it is high, so that its round ends stay round.
    private void Stretch()
    {
        float width = Value > 0 ? Maths.Lerp(Size.Y, Size.X, Value) : 0;
        Fill.Size = new Vector2(width, Size.Y);
        Fill.Object.LocalPosition = Fill.Object.LocalPosition with { X = (width - Size.X) / 2 };
    }
}
