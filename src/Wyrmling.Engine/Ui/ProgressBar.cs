namespace Wyrmling.Engine.Ui;

/// <summary>
/// A bar whose fill image follows <see cref="Value"/> at <see cref="FillSpeed"/> (fractions of the full bar per
/// second, eased out as it arrives), so changes animate.
/// </summary>
public sealed class ProgressBar : Component
{
    private float value = 1f;

    public Image? Fill { get; set; }

    /// <summary>Target fill in 0..1.</summary>
    public float Value { get => value; set => this.value = Math.Clamp(value, 0f, 1f); }

    /// <summary>The fill currently shown.</summary>
    public float DisplayedValue { get; private set; } = 1f;

    public float FillSpeed { get; set; } = 1.5f;
    public bool Unscaled { get; set; }

    public bool IsAnimating => DisplayedValue != value;

    public Color BarColor
    {
        get => Fill?.Color ?? Color.White;
        set { if (Fill is not null) Fill.Color = value; }
    }

    /// <summary>Jumps to a value with no animation.</summary>
    public void SetImmediate(float v)
    {
        Value = v;
        DisplayedValue = value;
        Apply();
    }

    protected internal override void Awake()
    {
        if (Fill is not null)
        {
            Fill.Type = ImageType.Filled;
            DisplayedValue = value;
            Apply();
        }
    }

    protected internal override void Update()
    {
        if (DisplayedValue == value) return;
        float dt = Unscaled ? Runtime.Current.Time.UnscaledDeltaTime : Runtime.Current.Time.FrameDelta;
        float gap = value - DisplayedValue;
        // Constant speed far away, slowing over the last tenth of the bar.
        float step = FillSpeed * dt * MathF.Min(1f, 0.25f + MathF.Abs(gap) * 7.5f);
        DisplayedValue = MathF.Abs(gap) <= step ? value : DisplayedValue + MathF.Sign(gap) * step;
        Apply();
    }

    private void Apply()
    {
        if (Fill is null) return;
        Fill.Type = ImageType.Filled;
        Fill.FillAmount = DisplayedValue;
    }
}
