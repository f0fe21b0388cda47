/*
 * Fills the large two-sided card from one detail record and opens it. Open runs the setters in
 * turn and then calls Show, which waits for the two pictures that SetHorseBasicInfo has begun to
 * load. Races are only stored at first and are listed when the back is shown; each list row then
 * finds this view through Instance and asks GetRecordAt for its race.
 */
using Morva.Game.Breeding;

namespace Morva.Game.Gacha;

/// <summary>A card's detail, as a large card with two sides. It stays in its screen, which fills and shows it.</summary>
public sealed partial class BreedingCardInfo : ADetailCard
{
    private const int PlayerBred = 1;
    private const int NameLength = 14;

    public required Label textCardName;
    public required Label textDetailHorseName;
    public required CardRarityLabel textCardReality;
    public required Label textCardBreedBonus;

    /// <summary>Holds <see cref="textCardBreedBonus"/> and its caption.</summary>
    public required SceneObject breedBonusRow;

    public required Image imageCard;
    public required Image imageCardGender;
    public required Image imageCardFrame;
    public required Image imageCardDetailFrame;

    /// <summary>The plates behind the card's names.</summary>
    public required Image[] imageTitles;
    public required RecyclingList loopVerticalScrollRect;

    /// <summary>Ends with the sire's icon and then the dam's.</summary>
    public required Sprite[] _sprGender;

    // By rarity; the last entry is that of a card which the player bred.
    public required Sprite[] _sprFrontFanes;
    public required Sprite[] _sprBehindFrames;
    public required Sprite[] _sprTitleFrames;
    public required Color[] effectColors;

    private CardHorseRaceInfo[] raceList = [];
    /// <summary>
    /// Both flags are cleared when a load begins, and each is set by its own picture's callback.
    /// The opening routine waits until both are true.
    /// </summary>
    private bool isLoadedHorseImage;
    private bool isLoadedHorseAvatar;

    /// <summary>The card's art and portrait, once they have come.</summary>
    public Sprite? horseGraphicSprite { get; private set; }

    public Sprite? horseAvatarSprite { get; private set; }

    /// <summary>Makes each row of the race history; the popup hands it to its list on its first frame.</summary>
    public required Func<SceneObject> raceHistoryPrefab;

    public Label[] textSkills => [.. skills.rows.Select(row => row.title)];

    public Label[] textAbility => [.. abilities.rows.Select(row => row.title)];

    // The rank badge of each stat; the card has no badge for reliability.
    public Image? imageSpeed => BadgeOf("Speed");
    public Image? imageStamina => BadgeOf("Stamina");
    public Image? imageAccuracy => BadgeOf("Accuracy");
    public Image? imageIQ => BadgeOf("IQ");
    public Image? imageMuscle => BadgeOf("Muscle");
    public Image? imagePower => BadgeOf("Power");
    public Image? imageSpirit => BadgeOf("Spirit");

    /// <summary>
    /// Awake registers a view only when none is found here, so the race rows read from the view
    /// that was registered first.
    /// </summary>
    public static BreedingCardInfo? Instance => GameLoop.Current.FindService<BreedingCardInfo>().OrNull();

    /// <summary>The medals of the first three places.</summary>
    public required Sprite[] SpritePosition { get; init; }

    public void Open(CardHorseDetailData card)
    {
        SetRunningStyle(card.run_type);
        SetHorseBasicInfo(card.CardInfoOrDefaults, card.card_type, card.created_by, card.breed_bonus_rank);
        SetCardSkills(card.card_skills);
        SetCardAbility(card.card_abilities);
        SetPedigreeAbility(card.card_pedigree);
        SetCardStat(card.card_stats);
        SetCardRaceHistory(card.race_histories);
        // Show must follow SetHorseBasicInfo, which clears the loaded flags; otherwise the opening
        // could go by the flags of the card shown before.
        Show();
    }

    public void SetRunningStyle(int idRunning) => m_runningStyle.SetDataRunning(idRunning);

    public void SetHorseBasicInfo(CardBreedingInfo cardInfo, CardTypeData cardType, int created_by, int breedBonusRank)
    {
        var isBred = created_by == PlayerBred;
        // A bred card carries its own name, while any other card's name is looked up by its code
        // in the current language.
        var name = isBred ? cardInfo.horse_name : LocalizationManager.GetText(cardInfo.code);
        var shortName = CommonValidationText.Truncate(name, NameLength);
        // Just one of the two labels gets the name cut by NameLength: the detail label for a bred
        // card, the card label for any other.
        textCardName.Text = isBred ? name : shortName;
        textDetailHorseName.Text = isBred ? shortName : name;
        textHorseName.Text = LocalizationManager.IsJapanese ? cardInfo.name : cardInfo.name_latin;
        // A true gender picks the sire's icon, second from the end, and false picks the dam's, the
        // last.
        imageCardGender.Sprite = _sprGender[cardInfo.gender ? ^2 : ^1];
        breedBonusRow.SetActive(isBred);
        textCardBreedBonus.Text = $"FC + {breedBonusRank}";
        textCardValue.Text = $"{cardInfo.reward_amount} {LocalizationManager.GetText("MENU_POINTS")}";

        var last = _sprFrontFanes.Length - 1;
        // Ids count from 1 and the arrays from 0. With five frames last is 4, so id 1 gives 0, id
        // 4 gives 3, and an id of 0 or 9 is clamped to 0 or 4. A bred card takes 4 whatever its
        // id. The same index is used for the other frame arrays and effectColors, so they need as
        // many entries as _sprFrontFanes.
        var rarity = isBred ? last : Math.Clamp(cardType.id - 1, 0, last);
        textCardReality.Show(rarity);
        imageCardFrame.Sprite = _sprFrontFanes[rarity];
        imageCardDetailFrame.Sprite = _sprBehindFrames[rarity];
        foreach (var title in imageTitles)
            title.Sprite = _sprTitleFrames[rarity];
        SetColorFrame(rarity);
        SetEffectColor(effectColors[rarity]);
        LoadImages(HorseTexts.PictureKey(cardInfo.code));
    }

    public void SetCardSkills(CardSkillDetailData[] skill) => skills.Show(skill.Select(entry => entry.skillMaster.code));

    public void SetCardAbility(CardAbilitiesDetailData[] ability) => abilities.Show(ability);

    public void SetPedigreeAbility(CardPedigreeDetailData data) => pedigree.Show(data);

    public void SetCardStat(CardStatDetailData[] stats)
    {
        // Badges are matched by the stat's name, so the order of the array doesn't matter.
        foreach (var stat in stats)
            RankBadges.Show(stat.statMasters.name, stat.rank);
    }

    public void SetCardRaceHistory(CardHorseRaceInfo[] raceHistories)
    {
        raceList = raceHistories;
        // The glow is active once the card has fully opened, and only then is the list redrawn at
        // once. Before that, storing the races is enough, because ShowSide lists them when the
        // card is turned to its back.
        if (cardDetailEffect.ActiveInHierarchy)
            ShowRaceList();
    }

    /// <summary>
    /// An index outside the list gives null, and the row callback then leaves its row unchanged.
    /// </summary>
    public CardHorseRaceInfo? GetRecordAt(int idx) => raceList.ElementAtOrDefault(idx);

    public void InitializeLoopView() => loopVerticalScrollRect.Template = raceHistoryPrefab;

    protected override void Start() => InitializeLoopView();

    private void ShowRaceList()
    {
        NoRaceHistory.SetActive(raceList.Length == 0);
        // The count is set before the refill, so that the rows are rebuilt for the new number of
        // races.
        loopVerticalScrollRect.Count = raceList.Length;
        loopVerticalScrollRect.Refill(0);
    }

    /// <summary>
    /// Each graphic takes the new colour but keeps its own alpha, so the glow's soft parts stay
    /// soft. Inactive graphics are included because the effect is switched off while the card is
    /// closed.
    /// </summary>
    private void SetEffectColor(Color color) =>
        cardDetailEffect.GetAllInChildren<Graphic>(includeInactive: true).ForEach(glow => glow.Color = color with { A = glow.Alpha });

    private void LoadImages(string imageName)
    {
        // Cleared before either request is made, so that a callback which runs at once isn't
        // undone.
        isLoadedHorseImage = isLoadedHorseAvatar = false;
        TexturesManager.SetImage(imageCard, $"2d_{imageName}", () =>
        {
            horseGraphicSprite = imageCard.Sprite;
            isLoadedHorseImage = true;
        });
        TexturesManager.SetImage(imageHorseAvatar, $"ava_{imageName}", () =>
        {
            horseAvatarSprite = imageHorseAvatar.Sprite;
            isLoadedHorseAvatar = true;
        });
    }

    /// <summary>
    /// Gives null when the stat has no row, so callers must allow for a missing badge.
    /// </summary>
    private Image? BadgeOf(string stat) => RankBadges.RowOf(stat)?._imgValue;
}
