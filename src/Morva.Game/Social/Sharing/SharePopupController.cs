using Morva.Game.Gacha;
using Morva.Game.Race;

namespace Morva.Game.Social;

/// <summary>Frames a moment of the game on a card for sharing.</summary>
public sealed class SharePopupController : ASharePopup<SharePopupControllerProperties>
{
    private const string AlternativeFile = "Image.png";

    public required Image shareImage;
    public required Image shareImageAuction;
    public required Image newBreedDetail;
    public required Image raceScreenshot;
    public required Label txtBody;
    public required Label txtLink;
    public required Label txtOnTop;
    public required Label txtOnTopPrice;
    public required Label txtHorseNameCard;

    /// <summary>The text keys of the classes, by class id from 1.</summary>
    public required string[] stringHorseClasses;
    public required SceneObject gachaOneGroup;
    public required SceneObject gachaBundleGroup;
    public required SceneObject specialGachaGroup;
    public required SceneObject newHorseGroup;
    public required SceneObject raceGroup;
    public required SceneObject auctionGroup;
    public required SceneObject bgGachaNormal;
    public required SceneObject bgGachaSpecial;
    public required SceneObject bgBreed;
    public required Image bgRace;
    public required CardStack cardStackSpecialTwo;

    private Image? _pictureTarget;

    protected override string TextToCopy => txtLink.Text;

    public void OnBtnShareTest() => ShareCard();

    protected override void OnShareClicked() => OnBtnShareTest();

    /// <summary>
    /// Shares the bare picture with the body text and the game's web address, in place of the card: the picture is asked for
    /// again by its name and shared as a copy of its own.
    /// </summary>
    public void OnBtnShare()
    {
        DLog.Log("OnBtnShare");
        var text = $"{txtBody.Text} {ClientSettings.Current.ServiceWebUrl}";
        TexturesManager.GetTexture(_pictureTarget?.Sprite?.Name, texture =>
        {
            if (!this.IsAlive())
                return;

            var copy = texture == TexturesManager.EmptyTexture ? null : ShareManager.GetTextureNotCompress(texture);
            if (copy is null)
                UIManager.Instance.ShowMessagePopup("unexpected error");
            else
                Share(text, copy.ToPng(), AlternativeFile);
        });
    }

    /// <summary>Shows the parts of one kind of moment, and nothing of an earlier one. Gives the image for its picture.</summary>
    public Image InitShare(ShareType type)
    {
        // A kind of moment without a frame of its own shows its picture alone, and leaves the texts as they were.
        if (type is ShareType.SpecialGachaFour || !Enum.IsDefined(type))
        {
            ShowOnly(gachaOneGroup, bgGachaNormal);
            return shareImage;
        }

        txtBody.Text = Properties.strBody;
        txtLink.Text = Properties.strLink;
        switch (type)
        {
            case ShareType.GachaBundle:
                ShowOnly(gachaBundleGroup, bgGachaNormal);
                UpdateGachaBundleInfo();
                return shareImage;
            case ShareType.SpecialGachaTwo:
                ShowOnly(specialGachaGroup, bgGachaSpecial);
                cardStackSpecialTwo.Init(Properties.cardSprites);
                return shareImage;
            case ShareType.NewBreed:
                ShowOnly(newHorseGroup, bgBreed);
                return newBreedDetail;
            case ShareType.RaceWin:
                HandleRaceShareType();
                return raceScreenshot;
            case ShareType.UpClass:
                HandleUpClassShareType();
                return raceScreenshot;
            case ShareType.ReplayWin:
                HandleReplayWin();
                return raceScreenshot;
            case ShareType.AuctionWin:
                ShowOnly(auctionGroup, background: null);
                txtOnTopPrice.Text = Properties.auctionOwnWindowConfirmProperties?.price ?? "";
                txtHorseNameCard.Text = Properties.auctionOwnWindowConfirmProperties?.cardName ?? "";
                return shareImageAuction;
            default:
                ShowOnly(gachaOneGroup, bgGachaNormal);
                return shareImage;
        }
    }

    /// <summary>The winner is named as the race's own record names it, which the result hands over.</summary>
    public void HandleRaceShareType() =>
        ShowRace(StoryCoursePicture(), Properties.m_namePlayer, LocalizationManager.GetText("SHARE_BODY_RACE"));

    public void HandleUpClassShareType()
    {
        var unlocked = StoryRaceResultManager.Instance?.RewardData?.class_unlocked ?? new ClassUnlocked();
        DLog.Log("rewardData.class_unlocked " + unlocked.description);
        var name = stringHorseClasses.ElementAtOrDefault(unlocked.id - 1) is { } key ? LocalizationManager.GetText(key) : "";
        ShowRace(StoryCoursePicture(), name, LocalizationManager.Format("SHARE_BODY_NEW_CLASS", name));
    }

    public void HandleReplayWin() =>
        ShowRace("story_race_" + Properties.m_strRace, Properties.m_namePlayer, LocalizationManager.GetText("SHARE_BODY_RACE"));

    public void UpdateGachaBundleInfo() =>
        Deal(
            gachaBundleGroup.GetAllInChildren<Image>(includeInactive: true),
            [.. Properties.gachaElementCards.Select(card => card.Sprite)]);

    protected override void OnPropertiesSet()
    {
        base.OnPropertiesSet();
        var target = _pictureTarget = InitShare(Properties.shareType);
        target.Sprite = Properties.sprite;
        target.SetActive(Properties.sprite is not null);
    }

    private static string StoryCoursePicture() => RaceTexts.CoursePicture(StoryRaceResultManager.Instance?.RaceId ?? 1);

    /// <summary>Gives each place its picture. Places left over are hidden, and pictures left over are not shown.</summary>
    private static void Deal(IEnumerable<Image> places, Sprite?[] pictures)
    {
        foreach (var (index, place) in places.Index())
        {
            place.Sprite = pictures.ElementAtOrDefault(index);
            place.SetActive(place.Sprite is not null);
        }
    }

    private void ShowRace(string background, string? top, string body)
    {
        ShowOnly(raceGroup, bgRace);
        TexturesManager.SetImage(bgRace, background);
        txtOnTop.Text = top ?? "";
        txtBody.Text = body;
    }

    private void ShowOnly(SceneObject group, SceneObject? background)
    {
        SceneObject[] parts =
        [
            gachaOneGroup, gachaBundleGroup, specialGachaGroup, newHorseGroup, raceGroup, auctionGroup,
            bgGachaNormal, bgGachaSpecial, bgBreed, bgRace,
        ];
        foreach (var part in parts)
            part.SetActive(part == group || part == background);
    }
}
