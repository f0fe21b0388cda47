namespace Morva.Game.Horses;

/// <summary>A bar with a text. As a weight bar it is half full at the horse's base weight.</summary>
public sealed class SingleFillBar : Component
{
    private const float ReachKg = 200;

    public required Image fillImage;
    public required Label text;

    public void UpdateFill(float fraction, string caption)
    {
        fillImage.FillAmount = fraction;
        text.Text = caption;
    }

    public void UpdateInfo(float current, float baseWeight)
    {
        var change = current - baseWeight;
        var changeText = change == 0 ? "" : $"({HorseTexts.Signed(change)})";
        UpdateFill((current - (baseWeight - ReachKg)) / (2 * ReachKg), FormattableString.Invariant($"{current}KG {changeText}"));
    }
}
