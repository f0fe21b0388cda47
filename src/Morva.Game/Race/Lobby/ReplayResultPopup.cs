using System.Globalization;
using Morva.Game.Social;

namespace Morva.Game.Race;

/// <summary>
/// How the race horse did in a finished public race: its place, prize and the pool, the race's card, and a podium of the first
/// three runners, a dead heat taking the fourth stand. Next runs what the opener asked for.
/// </summary>
public sealed class ReplayResultPopup : AWindowController<ReplayResultPopupProperties>
{
    private const string DefaultUserName = "Quorvanta";
    private const int LongestOwner = 9;
    private const int EveryClass = 10;
    private const int Stands = 4;
    private const float TrackFadeSeconds = 0.5f;

    /// <summary>The button row's inner margins beside a win, where the share highlight needs the room, and otherwise.</summary>
    public const float WinnerRowMargin = 10;

    public const float RowMargin = 60;

    public required Label textRaceTitle;
    public required SceneObject groupSpawnHolder;
    public required Func<int, SceneObject?> rankGroupTemplate;
    public required Label textLocaltion;
    public required Image m_iconLocation;
    public required Label textRaceCourse;
    public required Image m_iconRaceCourse;
    public required Label textWeather;
    public required Image m_iconWeather;
    public required Label textDistance;
    public required Label textCompetitors;
    public required Image imageBackground;
    public required Label textPosition;
    public required Image imagePosition;

    /// <summary>Places 1, 2 and 3, and every other place.</summary>
    public required Sprite[] spritePositions;

    public required SceneObject cupHolder;
    public required Image imageCup;
    public required Sprite[] m_spriteCup;
    public required SceneObject m_textLose;
    public required Label textPrizePool;
    public required Label textYourPrize;

    /// <summary>The coins of FGP, RGP and WGP beside the prize; only the prize's own shows.</summary>
    public required SceneObject[] Coin;

    public required UI3DHorseRaceResult horseController;
    public required Label textHorseName;
    public required Label m_textUser;
    public required Button buttonNext;
    public required Button m_btnShare;
    public required SceneObject m_bgShare;
    public required Layout m_horizonLayout;
    public required UIRect rectForCapture;

    /// <summary>The stands: places 1, 2 and 3, and one for a second horse sharing a place.</summary>
    public required PodiumStand[] stands;

    /// <summary>The piece over each stand's figure, and where each starts.</summary>
    public required UIRect[] m_rectTop;

    public required Vector2[] m_vectorTop;

    /// <summary>The class badge that the race card shows now.</summary>
    private SceneObject? currentRankGroupGO;

    // The rankings asked for each opening of the window: only the last opening's may take the podium.
    private readonly LatestRequest rankingRequests = new();

    // The opening that the window shows now. A popup over the window, such as a refused ranking's message, shows it again with
    // the same arguments when it closes, and the window then keeps what it shows rather than asking for the runners again.
    private ReplayResultPopupProperties? shownFrom;

    private PublicRaceReplayDetailModel Data => Properties.raceData ?? new();

    /// <summary>The owner as the podium's plates name it: the nickname whole, or the game's name for a player without one.</summary>
    public static string OwnerName(string? nickname) => string.IsNullOrEmpty(nickname) ? DefaultUserName : nickname;

    /// <summary>The player under the horse's name, cut short.</summary>
    public static string OwnerText(string? nickname)
    {
        var name = OwnerName(nickname);
        return name.Length > LongestOwner ? name[..LongestOwner] + "..." : name;
    }

    /// <summary>The stand of each runner in the first three; a second runner at a place takes the spare stand.</summary>
    public static IReadOnlyList<(int Stand, int Place, HorseReplayData Runner)> Podium(IEnumerable<HorseReplayData> runners)
    {
        List<(int Stand, int Place, HorseReplayData Runner)> placed = [];
        foreach (var runner in runners.Where(runner => runner.position is >= 1 and <= 3))
        {
            var stand = runner.position - 1;
            if (placed.Any(taken => taken.Stand == stand))
            {
                // A tie at the top or the bottom of the podium takes the spare stand from whoever stood there; a tie for
                // second only takes it while it is free.
                var spareTaken = placed.Any(taken => taken.Stand == Stands - 1);
                if (runner.position == 2 && spareTaken)
                    continue;
                stand = Stands - 1;
                placed.RemoveAll(taken => taken.Stand == stand);
            }

            placed.Add((stand, runner.position, runner));
        }

        return placed;
    }

    /// <summary>Dresses a podium horse as a runner: the coat and mane of its code. The jockey keeps the podium's silks.</summary>
    public static void SetUIHorsePlayer(HorseReplayData runner, HorseSetTexture horse, JockeySetTexture jockey) =>
        horse.Dress(runner.horse.code);

    public void OnNextClicked()
    {
        UI_Close();
        Properties.onNextClicked?.Invoke();
    }

    public void OnShare() => ShareManager.Instance.GetTextureFromScreen(rectForCapture, picture =>
    {
        if (!this.IsAlive())
            return;

        ShareManager.Instance.OpenSharePopup(new SharePopupControllerProperties(
            new Sprite(picture),
            LocalizationManager.GetText(ShareVariable.txtShareURL),
            textHorseName.Text,
            racecourseId: $"{Data.public_race.racecourse.id}",
            ShareType.ReplayWin));
    });

    protected override void AddListeners()
    {
        Listen(buttonNext.Clicked, OnNextClicked);
        Listen(m_btnShare.Clicked, OnShare);
        OutTransitionFinished += OnWindowHide;
        Listen(Signals.Get<LanguageChangeSignal>(), () =>
        {
            if (!IsVisible)
                return;

            ShowData();
            Set_Top_Player(Properties.userReplays ?? []);
        });
    }

    private static void OnWindowHide(IUIScreenController screen) => DLog.Log("OnWindowHide");

    protected override void OnEnable()
    {
        base.OnEnable();
        for (var top = 0; top < m_rectTop.Length; top++)
            m_rectTop[top].Position = m_vectorTop[top];
        ShowShareRow();
    }

    protected override void OnPropertiesSet()
    {
        if (ReferenceEquals(shownFrom, Properties))
            return;

        shownFrom = Properties;
        ShowData();
        Set_Top_Player([]);
        var (horseId, raceId) = (HorsesManager.Instance.GetCurrentHorseInfoRace()?.id ?? 0, Data.public_race.id);

        // The window may be opened again for another race while this one's runners are on their way.
        if (Properties.useForPrivate)
        {
            Runners(PrivateRaceAPIHelper.Instance.GetReplayDetail(raceId))
                .Send<ReplayPrivateListData>(replay => ShowRunners(replay.horse_records));
        }
        else
        {
            Runners(PublicRaceAPIHelper.Instance.GetReplayDetail(horseId, raceId))
                .Send<ReplayListData>(replay => ShowRunners(replay.horse_records));
        }

        Time.Scale = 1;
    }

    protected override void WhileHiding() => shownFrom = null;

    private void ShowData()
    {
        var race = Data.public_race;
        horseController.SetPlacePosition(Data.position);
        TexturesManager.SetImage(imageBackground, RaceTexts.CoursePicture(race.racecourse.id));
        textHorseName.Text = HorsesManager.Instance.GetCurrentHorseInfoRace()?.horse_name ?? "";
        m_textUser.Text = OwnerText(GameCenter.Instance.User.UserData?.data?.nickname);

        currentRankGroupGO?.Destroy();
        currentRankGroupGO = rankGroupTemplate(race.horse_class?.id ?? EveryClass);
        if (currentRankGroupGO is { } badge)
            groupSpawnHolder.AddChild(badge);

        // The title is the race's own name, not a key.
        textRaceTitle.Owner.Get<RichTextLocalize>()?.DoNotLocalize = true;
        textRaceTitle.Text = race.name;
        textDistance.Text = string.Create(CultureInfo.InvariantCulture, $"{race.distance} m");
        textLocaltion.Text = LocalizationManager.GetText(race.racecourse.code + "_name");
        TexturesManager.SetImage(m_iconLocation, RaceTexts.CoursePicture(race.racecourse.id));
        textRaceCourse.Text = LocalizationManager.GetText(race.racecourse_type.code + "_name");
        m_iconRaceCourse.Alpha = 0;
        TexturesManager.SetImage(
            m_iconRaceCourse, RaceTexts.TrackPicture(race.racecourse_type.code), () => m_iconRaceCourse.OrNull()?.TweenAlpha(1, TrackFadeSeconds));
        textWeather.Text = LocalizationManager.GetText(race.weather.code + "_name");
        TexturesManager.SetImage(m_iconWeather, race.weather.code ?? "");
        textCompetitors.Text = $"{race.total_registered}";

        var coin = CoinUtils.ConvertCoinCodeToInt(race.reward_currency.code);
        textPrizePool.Text = string.Create(CultureInfo.InvariantCulture, $"{Data.price_pool}    <sprite={coin}>");
        textYourPrize.Text = Data.reward.ToString(CultureInfo.InvariantCulture);
        for (var kind = 0; kind < Coin.Length; kind++)
            Coin[kind].SetActive(PrizeCoin(race.reward_currency.code) == kind);
        var hasCup = Data.position is >= 1 and <= 3;
        m_textLose.SetActive(!hasCup);
        cupHolder.SetActive(hasCup);
        textPosition.SetActive(!hasCup);
        if (hasCup)
            imageCup.Sprite = m_spriteCup[Data.position - 1];
        else
            textPosition.Text = $"{Data.position}";
        imagePosition.Sprite = spritePositions[hasCup ? Data.position - 1 : 3];
        ShowShareRow();
    }

    /// <summary>The coin beside the prize: the RGP coin for a prize in RGP, which is what races pay; none for any other.</summary>
    public static int PrizeCoin(string? currencyCode) => currencyCode == "RGP" ? (int)PointType.RGP : -1;

    /// <summary>A win gets the share highlight, and the button row gives up most of its margins to make room for it.</summary>
    private void ShowShareRow()
    {
        var won = Properties.raceData?.position == 1;
        m_bgShare.SetActive(won);
        var margin = won ? WinnerRowMargin : RowMargin;
        m_horizonLayout.Padding = m_horizonLayout.Padding with { Left = margin, Right = margin };
    }

    private ServerCall Runners(ServerRequest request) =>
        ServerCall.For(this, request).Uncovered().UnreadableAsLost().Latest(rankingRequests);

    private void ShowRunners(HorseReplayData[] runners)
    {
        Properties.userReplays = runners;
        Set_Top_Player(runners);
    }

    private void Set_Top_Player(HorseReplayData[] runners)
    {
        foreach (var stand in stands)
            stand.Hide();
        foreach (var (stand, place, runner) in Podium(runners))
            stands[stand].Show(runner, place);
    }
}

/// <summary>
/// One stand of the podium: the runner's horse and jockey in 3D, standing on the stage behind the UI, and its owner's name in
/// the place's colour on a plate.
/// </summary>
public sealed class PodiumStand : Component
{
    public required SceneObject m_objPlayer;
    public required SceneObject m_objNamePlayer;

    /// <summary>Where the horse stands: its hooves are on the middle of the bottom edge.</summary>
    public required UIRect horseSpot;

    public required ModelStage stage;

    /// <summary>The horse with its jockey on it.</summary>
    public required SceneObject m_objHorse;

    public required HorseSetTexture horseTexture;
    public required JockeySetTexture jockeyTexture;
    public required Label ownerName;

    /// <summary>The owner's name at places 1, 2 and 3.</summary>
    public required Color[] m_colorName;

    /// <summary>The size of the horse and its jockey at places 1, 2 and 3, in units a metre.</summary>
    public required float[] figureScales;

    /// <summary>The top piece's own motion, played from the start whenever the stand is filled.</summary>
    public const string TopClip = "idle";

    /// <summary>The piece over the figure, its picture, the picture of each place and its size at each place.</summary>
    public required SceneObject m_topAnimation;
    public required SceneObject m_rectTop;
    public required Image m_topEmblem;

    public required Sprite[] m_topData;
    public required float[] m_topScales;

    public void Hide()
    {
        m_objPlayer.SetActive(false);
        m_objNamePlayer.SetActive(false);
        m_rectTop.SetActive(false);
    }

    /// <summary>Dresses the stand as the runner itself, whichever stand it takes, at the size of its place.</summary>
    public void Show(HorseReplayData runner, int place)
    {
        ReplayResultPopup.SetUIHorsePlayer(runner, horseTexture, jockeyTexture);
        ownerName.Text = ReplayResultPopup.OwnerName(runner.horse.user.userInfo.nickname);
        ownerName.Color = m_colorName[place - 1];
        m_objPlayer.SetActive(true);
        m_objNamePlayer.SetActive(true);
        m_rectTop.SetActive(true);
        stage.Place(m_objHorse, horseSpot, figureScales[place - 1]);
        m_topEmblem.Sprite = m_topData[place - 1];
        m_topAnimation.LocalScale = new Vector3(m_topScales[place - 1], m_topScales[place - 1], 1);
        m_topAnimation.Get<ClipPlayer>()?.Play(TopClip, loop: true);
    }
}
