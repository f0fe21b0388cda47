/*
 * Moves the card through opening, turning over and closing. Show resets the view and starts a
 * routine that waits for both pictures before the card grows and fades in. A tap turns the card in
 * two halves, and closing shrinks and fades it before the view is deactivated. The canClick flag
 * keeps taps out while a turn or a close is running.
 */
namespace Morva.Game.Gacha;

// Opening, turning over and closing.
public sealed partial class BreedingCardInfo
{
    /// <summary>The size at which the open card rests.</summary>
    public const float initScaleFactor = 1.15f;

    /// <summary>
    /// 1.15 × 0.3 = 0.345, the scale from which the card grows and to which it shrinks.
    /// </summary>
    private const float ClosedScale = initScaleFactor * 0.3f;
    private const float FadeSeconds = 0.2f;
    private const float ScaleSeconds = 0.3f;
    private const float HalfTurnSeconds = 0.15f;

    public required CanvasGroup cardInfoCanvasGroup;

    /// <summary>The front.</summary>
    public required SceneObject panelBasicInfo;

    /// <summary>The back, which is itself turned about so that it reads the right way round.</summary>
    public required SceneObject panelDefailInfo;

    /// <summary>Shines behind the card while it is fully open.</summary>
    public required SceneObject cardDetailEffect;

    private bool canClick = true;

    /// <summary>The half of a turn that is running.</summary>
    private Tween? cardRotate;

    /// <summary>The card itself.</summary>
    public required Button ButtonInfo { get; init; }

    public required Button ButtonClose { get; init; }

    private SceneObject Card => ButtonInfo.Owner;

    public void Show()
    {
        // Running tweens are killed before the reset, since a half turn still in progress would go
        // on setting the angle afterwards.
        StopMoving();
        TurnToFront();
        SetActive(true);
        Card.SetActive(false);
        cardInfoCanvasGroup.Alpha = 0;
        StartRoutine(DelayToShow());
    }

    public void OnInfoClicked()
    {
        if (!canClick)
            return;

        canClick = false;
        SoundManager.Instance?.Play("single_gacha_card_poping_out");
        var toBack = panelBasicInfo.ActiveSelf;
        // Going to the back runs 0 to 90 and then 90 to 180; going to the front runs 180 to 90 and
        // then 90 to 0. The sides are swapped at 90 degrees, where the card is edge-on and the
        // change can't be seen.
        Turn(toBack ? 0 : 180, 90).OnComplete(() =>
        {
            ShowSide(toBack);
            Turn(90, toBack ? 180 : 0).OnComplete(() => canClick = true);
        });
    }

    public void OnCloseClicked()
    {
        canClick = false;
        cardDetailEffect.SetActive(false);
        // Ends a DelayToShow that is still waiting for pictures; otherwise it would open the card
        // again during or after the close.
        StopAllRoutines();
        AnimateHide(() =>
        {
            SetActive(false);
            TurnToFront();
        });
    }

    protected override void Awake()
    {
        ButtonInfo.Clicked.RemoveAll();
        ButtonInfo.Clicked.Add(OnInfoClicked);
        ButtonClose.Clicked.Add(OnCloseClicked);
        if (Instance is null)
            GameLoop.Current.Provide(this);
    }

    private IEnumerator DelayToShow()
    {
        yield return Wait.Until(() => isLoadedHorseAvatar && isLoadedHorseImage);
        AnimateShow(() => cardDetailEffect.SetActive(true));
    }

    private void AnimateShow(Action done)
    {
        Card.Scaled(ClosedScale).SetActive(true);
        cardInfoCanvasGroup.TweenAlpha(1, FadeSeconds);
        Card.TweenScale(initScaleFactor, ScaleSeconds).OnComplete(done);
    }

    private void AnimateHide(Action done)
    {
        // The close starts from the full size and alpha whatever the opening had reached, so both
        // tweens run their whole range.
        StopMoving();
        Card.Scaled(initScaleFactor);
        cardInfoCanvasGroup.Alpha = 1;
        cardInfoCanvasGroup.TweenAlpha(0, FadeSeconds);
        Card.TweenScale(ClosedScale, ScaleSeconds).OnComplete(done);
    }

    private void StopMoving()
    {
        // Turns are caught here too, because Turn sets Card as their target.
        Tween.KillAll(Card);
        Tween.KillAll(cardInfoCanvasGroup);
    }

    private Tween Turn(float fromDegrees, float toDegrees) =>
        cardRotate = Tween.Value(fromDegrees, toDegrees, HalfTurnSeconds, SetAngle).SetTarget(Card);

    private void SetAngle(float degrees) => cardDetailEffect.LocalRotation = Card.LocalRotation = Rotations.Euler(0, degrees, 0);

    private void ShowSide(bool back)
    {
        panelBasicInfo.SetActive(!back);
        panelDefailInfo.SetActive(back);
        // The race list is filled as the back appears, so it shows the races held at that moment.
        if (back)
            ShowRaceList();
    }

    private void TurnToFront()
    {
        canClick = true;
        SetAngle(0);
        ShowSide(back: false);
    }
}
