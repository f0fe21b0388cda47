/*
 * Shows finishers of a race as rows of a result table and repeats the player's own result in a
 * separate panel. For a row, SetIsUser comes first: it picks the panel, text colours and blinking
 * highlight and stores the flag that SetData then reads to word the owner's name. SetData copies
 * one RankingRecordData into the labels and images, and hands the runner's number to Set_No for
 * its plate. SetColor tints a row by a given colour instead and picks readable text for it. Both
 * classes treat places 1 to LastMedalPlace as medals with an icon, and other places as plain
 * numbers.
 */
namespace Morva.Game.Race;

/// <summary>One row of a result table.</summary>
public class RankingRecord : Component
{
    /// <summary>
    /// Doubles as the index of the sprite for places without a medal: places 1 to 3 use indices 0
    /// to 2, so index 3 is the fourth sprite. Raising it calls for longer sprite arrays.
    /// </summary>
    public const int LastMedalPlace = 3;

    /// <summary>
    /// The runner with this number shows its horse name as typed; other runners' names are looked
    /// up by their code.
    /// </summary>
    private const int PlayerNumber = 1;
    private const int LongestHorseName = 21;

    private static readonly Color PlainText = Color.Hex(0xFDEFB9);

    public required Image imageRank;
    public required Image imageHighlight;
    public required Label textRank, textNo, textHorseName, textGender, textUsername, textGaps, textTime;
    public required Image imageRankSprite;

    /// <summary>The backgrounds of places 1, 2 and 3, and of all the rest.</summary>
    public required Sprite[] m_spriteRank;

    /// <summary>
    /// Read for medal places alone, so three icons are enough here, whereas RankingRecordIsUser
    /// reads a fourth.
    /// </summary>
    public required Sprite[] rankIcons;
    public required Image m_imgNo;

    /// <summary>The plates of the eight brackets.</summary>
    public required Sprite[] m_spriteNo;

    public required Image m_imgPanel;

    /// <summary>The player's panel, then everyone else's.</summary>
    public required Sprite[] m_spritesPanel;

    public required Color colorHighLight;
    public Image[] backgroundImage = [];

    /// <summary>The colours of the places, for a table that tints its rows by place.</summary>
    public Color[] colorRanks = [];

    /// <summary>
    /// Null until the row is first marked as the player's, then kept so that it can be paused and
    /// resumed.
    /// </summary>
    private Tween? highlightTween;

    public bool Is_User_Temp { get; private set; }

    public Image ImageRank => imageRank;
    public Label TextRank => textRank;
    public Label TextNo => textNo;
    public Label TextHorseName => textHorseName;
    public Label TextGender => textGender;
    public Label TextUsername => textUsername;
    public Label TextGaps => textGaps;
    public Label TextTime => textTime;
    public Image ImageRankSprite => imageRankSprite;
    public Sprite[] Sprites_Rank => m_spriteRank;
    public Sprite[] RankIcons => rankIcons;
    public Sprite[] Sprites_No => m_spriteNo;
    public Image Img_Panel => m_imgPanel;
    public Color[] ColorRanks => colorRanks;
    public Tween? HighLightTween => highlightTween;

    /// <summary>
    /// Leaves out textRank and textNo, so SetIsUser does not recolour those two.
    /// </summary>
    private Label[] Texts => [textTime, textGaps, textUsername, textGender, textHorseName];

    public static string GetRankSuffix(int rank) => TopRaceUnlockContent.GetPositionSuffix(rank).ToUpperInvariant();

    /// <summary>
    /// Takes the plain mean of the channels, without weighting for brightness: (0, 1, 0) averages
    /// 0.333 and counts as dark, while (0.5, 0.5, 0.5) does not.
    /// </summary>
    public static bool IsColorDark(Color color) => (color.R + color.G + color.B) / 3 < 0.35f;

    public virtual void SetData(RankingRecordData data)
    {
        // A place of 0 or below counts as no medal, which also keeps the index rank - 1 from going
        // negative.
        var hasMedal = data.rank is >= 1 and <= LastMedalPlace;
        textRank.SetNumber(data.rank);
        textRank.SetActive(!hasMedal);
        imageRank.SetActive(hasMedal);
        if (hasMedal)
            imageRank.Sprite = rankIcons[data.rank - 1];
        // Place 2 takes sprite 1; place 7 takes sprite 3.
        imageRankSprite.Sprite = m_spriteRank[hasMedal ? data.rank - 1 : LastMedalPlace];

        Set_No(data.no);
        var name = data.no == PlayerNumber ? data.horseName : LocalizationManager.GetText(data.code);
        textHorseName.Text = CommonValidationText.Truncate(name, LongestHorseName);
        // The key is built in upper case, so "male" looks up FILTER_GENDER_MALE; the invariant
        // culture keeps the key the same whatever the player's language.
        textGender.Text = $"{LocalizationManager.GetText("FILTER_GENDER_" + data.gender.ToUpperInvariant())} {data.age}";
        textUsername.Text = RaceTexts.OwnerName(data.userName, Is_User_Temp);
        textGaps.Text = data.gap;
        textTime.Text = data.time;
    }

    public void Set_No(int no)
    {
        // The number is written even when it has no bracket; the plate then keeps its former
        // sprite.
        textNo.SetNumber(no);
        if (RaceBrackets.Of(no) is { } bracket)
            m_imgNo.Sprite = m_spriteNo[bracket];
    }

    public void SetIsUser(bool isUser)
    {
        Is_User_Temp = isUser;
        imageHighlight.SetActive(isUser);
        m_imgPanel.Sprite = m_spritesPanel[isUser ? 0 : 1];
        foreach (var text in Texts)
            text.Color = isUser ? colorHighLight : PlainText;

        // The tween is made once and reused, so marking a row repeatedly does not stack several
        // endless tweens on one image.
        if (!isUser)
            highlightTween?.Pause();
        else
            (highlightTween ??= imageHighlight.TweenAlpha(0, 0.3f).SetLoops(Tween.Endless, LoopType.Yoyo)).Resume();
    }

    /// <summary>
    /// Overwrites the text colours of SetIsUser, so whichever of the two runs last decides them.
    /// </summary>
    public void SetColor(Color color)
    {
        foreach (var image in backgroundImage)
            image.Color = color;
        foreach (var text in Texts.Append(textNo))
            text.Color = IsColorDark(color) ? Color.White : Color.Black;
    }
}

/// <summary>Repeats the player's result beside the table.</summary>
public sealed class RankingRecordIsUser : Component
{
    public required Label textTime, m_txtUserName, textRank;
    public required Image imageRank;

    /// <summary>Places 1, 2 and 3, and a blank for the rest.</summary>
    public required Sprite[] rankIcons;

    public Label TextRank => textRank;
    public Image ImageRank => imageRank;
    public Sprite[] RankIcons => rankIcons;
    public Label TextTime => textTime;

    public void SetDataRank(RankingRecordData data)
    {
        var hasMedal = data.rank is >= 1 and <= RankingRecord.LastMedalPlace;
        // A medal place empties the label rather than hiding it. Place 5 gives the text "5" and
        // the blank icon at index 3.
        textRank.Text = hasMedal ? "" : $"{data.rank}";
        imageRank.Sprite = rankIcons[hasMedal ? data.rank - 1 : RankingRecord.LastMedalPlace];
        m_txtUserName.Text = data.userName;
        textTime.Text = data.time;
    }
}
