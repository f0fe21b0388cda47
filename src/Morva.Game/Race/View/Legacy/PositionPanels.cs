namespace Morva.Game.Race;

/// <summary>Shows a finishing place: a picture for the first three, a number for the rest.</summary>
public class TopRaceUnlockContent : Component
{
    public required Label textPosition;
    private Image imageRankPosition = null!;
    public required Image ImageRank { get => imageRankPosition; init => imageRankPosition = value; }

    /// <summary>Places 1, 2 and 3.</summary>
    public required Sprite[] spritesRanks;

    public static string GetPositionSuffix(int position) => position switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };

    public virtual void SetCurrentUserPosition(string horseName, int position)
    {
        var isPlaced = position is >= 1 and <= 3;
        ImageRank.SetActive(isPlaced);
        textPosition.SetActive(!isPlaced);
        if (isPlaced)
            ImageRank.Sprite = spritesRanks[position - 1];
        else
            textPosition.Text = $"{position}";
    }
}

/// <summary>The same panel with a suffix after the number.</summary>
public sealed class TopRaceResultContent : TopRaceUnlockContent
{
    public required Label textPositionSuffix;

    public override void SetCurrentUserPosition(string horseName, int position)
    {
        base.SetCurrentUserPosition(horseName, position);
        textPositionSuffix.Text = position > 3 ? "TH" : "";
    }
}
