namespace Morva.Game.Breeding;

/// <summary>Raised by a card panel's arrows with the step to take, -1 or +1.</summary>
public sealed class OnChangeCardInfoEvent : UIEvent<int>;

/// <summary>
/// The sire's or the dam's side of breeding: the card's picture, frame, name, rarity, age, weight and type, its place in its
/// list, and the rank of each of its stats.
/// </summary>
public sealed class BreedCardInfoPanelHandle : Component
{
    private const string BredType = "FH";

    private static readonly Dictionary<string, string> RealityLetters = new()
    {
        ["NORMAL"] = GlobalVariable._realityString[0],
        ["RARE"] = GlobalVariable._realityString[1],
        ["EPIC"] = GlobalVariable._realityString[2],
        ["LEGEND"] = GlobalVariable._realityString[3],
        [BredType] = GlobalVariable._realityString[4],
    };

    public required Image imageHorseGraphic;
    public required Image imageFrame;
    public required Label textHorseName;
    public required Label textHorseReality;
    public required Label textHorseAge;
    public required Label textHorseWeight;
    public required Label textRankCard;
    public required Label textCardIndex;
    public required Image imageRankCard;

    /// <summary>The rank rows, in the order of <see cref="BreedingNewMemberWindowController.StatNames"/>.</summary>
    public required BreedHorseInfoHandle[] statRows;

    /// <summary>By card type from 1; the last entry also serves any type beyond.</summary>
    public required Color[] colorRankImage;

    public required Func<string, Sprite?> m_rankSprites;

    public OnChangeCardInfoEvent OnChangeCardInfoEvent => onChangeCardInfoEvent;

    /// <summary>Not filled: the panel shows no sex.</summary>
    public Label? textCardGender;

    /// <summary>The power row, which no stat fills.</summary>
    public BreedHorseInfoHandle? infoPower;

    /// <summary>The seal that the rarity letter sits on, shown only while there is a letter on it.</summary>
    public SceneObject? realitySeal;

    /// <summary>The type plate and the age and weight rows with their icons: shown with a card's facts, hidden without.</summary>
    public SceneObject[] factRows = [];

    /// <summary>The faint mark that the empty card of a card not known bears in place of a picture.</summary>
    public SceneObject? unknownMark;

    private readonly OnChangeCardInfoEvent onChangeCardInfoEvent = new();

    public BreedHorseInfoHandle infoSpeed => statRows[0];

    public BreedHorseInfoHandle infoStamina => statRows[1];

    public BreedHorseInfoHandle infoAccuracy => statRows[2];

    public BreedHorseInfoHandle infoMuscle => statRows[3];

    public BreedHorseInfoHandle infoIQ => statRows[4];

    public BreedHorseInfoHandle infoSpirit => statRows[5];

    /// <summary>The rank letter's picture; none for a rank that has no picture.</summary>
    public Sprite? GetSpriteRank(string rank) => m_rankSprites(rank);

    /// <summary>The name that the card is shown under: a bred horse's own, else its card's.</summary>
    public static string NameOf(CardBreedingDetail card) =>
        card.type_name == BredType ? card.horse_name : LocalizationManager.GetText(card.code);

    public void SetCardIndex(int current, int max) => textCardIndex.Text = $"{current}/{max}";

    public void OnChangeCardInfoClicked(int direction) => OnChangeCardInfoEvent.Invoke(direction);

    /// <summary>Whether a detail names a card: one without a code has nothing of its own to show or to breed.</summary>
    public static bool IsCard(CardBreedingDetail card) => !string.IsNullOrEmpty(card.code);

    public void SetHorseInfo(CardBreedingDetail card, Color realityColor)
    {
        // Keeping the rest of the panel would show the card before under this one's place and this pair's foal.
        if (!IsCard(card))
        {
            DLog.LogError("card code: " + card.code);
            ShowUnknown();
            return;
        }

        textHorseName.Text = NameOf(card);
        unknownMark?.SetActive(false);
        textHorseReality.Text = RealityLetters.GetValueOrDefault(card.type_name ?? "", "");
        realitySeal?.SetActive(textHorseReality.Text.Length > 0);
        TexturesManager.SetImageCardHorse(imageHorseGraphic, "2d_" + card.code[Math.Max(0, card.code.Length - 5)..]);
        TexturesManager.SetImageCardHorse(imageFrame, Pick(ImageNameConst.imageCardFrameUser, card.type_id));

        textHorseAge.Text = HorseTexts.YearsAndMonths(card.year_age, card.month_age);
        textHorseWeight.Text = $"{card.weight} {LocalizationManager.GetText("MENU_KG")}";
        textRankCard.Text = LocalizationManager.GetText($"MENU_{card.type_name}_TYPE");
        textRankCard.Color = realityColor;
        imageRankCard.Color = Pick(colorRankImage, card.type_id);
        ShowFacts(true);
    }

    /// <summary>
    /// A card whose detail is not known: a dash for its name and an empty card, with no seal, facts or ranks, neither another
    /// card's nor their bare icons.
    /// </summary>
    public void ShowUnknown()
    {
        textHorseName.Text = "--";
        textHorseReality.Text = textHorseAge.Text = textHorseWeight.Text = textRankCard.Text = "";
        realitySeal?.SetActive(false);
        unknownMark?.SetActive(true);
        ShowFacts(false);
        imageHorseGraphic.Color = Color.White.WithAlpha(0);
        imageFrame.Color = Color.White.WithAlpha(0);
        foreach (var row in statRows)
        {
            row.CenterRankLabel = "";
            row.ShowNoRank();
        }
    }

    private void ShowFacts(bool shown)
    {
        foreach (var row in factRows)
            row.SetActive(shown);
    }

    public void SetHorseGeneralInfo(IEnumerable<CardBreedingStat> stats)
    {
        foreach (var stat in stats)
        {
            // The name is exact: a stat without one, another stat or another spelling leaves every row as it was.
            var row = Array.IndexOf(BreedingNewMemberWindowController.StatNames, stat.name);
            if (row >= 0 && row < statRows.Length)
            {
                statRows[row].CenterRankLabel = stat.rank;
                statRows[row].rankCenterSprite = GetSpriteRank(stat.rank);
            }
        }
    }

    /// <summary>Entry type - 1, so that an unknown type takes the nearest entry and never reads past the table.</summary>
    public static T Pick<T>(T[] table, int typeId) => table[Math.Clamp(typeId - 1, 0, table.Length - 1)];

    protected override void OnDisable()
    {
        imageHorseGraphic.Color = Color.White.WithAlpha(0);
        imageFrame.Color = Color.White.WithAlpha(0);
    }
}
