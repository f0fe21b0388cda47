/*
 * Moves along the stable's row of stalls and checks what it shows. The steps work on the
 * UI3DStableHandle found through Row, whose index and lists count from 0 while scripts count
 * stalls from 1, so each step converts between them. ExpectStall lets the game settle and then
 * judges once; the shorter expectations go through Await or RunUntil, which keep the game running
 * until the value fits.
 */
using Morva.Game.Assets;
using Morva.Game.Horses;

namespace Morva.Dev;

/// <summary>Stalls are counted from 1.</summary>
public static class StableSteps
{
    /// <summary>
    /// The position, counted from 0, of the horse's model among a stall's children; it has to
    /// follow any change in how the stalls are built.
    /// </summary>
    private const int HorseModelChild = 2;

    private static UI3DStableHandle Row => UI3DStableHandle.Instance ?? throw new StepFailedException("The stable is not open.");

    [Step("drag-row", "drag the stable's row of stalls sideways by pixels")]
    public static void DragRow(DrivenGame game, float dx)
    {
        // The row has to be at rest before the press, and again after the release, so that the
        // next step does not find it still gliding.
        game.Settle();
        InputSteps.PressAt(game, 0.26f, 0.6f);
        InputSteps.Move(game, dx, 0);
        InputSteps.Release(game);
        game.Settle();
    }

    [Step("go-to-stall", "click the stable's arrows until that stall, counted from 1, is on show")]
    public static void GoToStall(DrivenGame game, int stall)
    {
        // The number of clicks is fixed at the start, the direction read anew before each. For
        // stall 4 with index 1 on show, that is two clicks on NextStall; for the stall already on
        // show it is none.
        for (var clicks = Math.Abs(stall - 1 - Row.i); clicks > 0; clicks--)
            InputSteps.Click(game, stall - 1 > Row.i ? "NextStall" : "PreviousStall");
    }

    [Step("go-to-horse", "the same for the stall of the horse with that name")]
    public static void GoToHorse(DrivenGame game, string name) =>
        GoToStall(game, Array.FindIndex(Row.horseList, horse => horse.horse_name == name) + 1);

    [Step("expect-stall", "the horse or pony of that name (\"\" for none) is selected, and the camera rests on that stall")]
    public static void ExpectStall(DrivenGame game, string name, int stall)
    {
        game.Settle();
        var place = Row.instanceHorseInfor[stall - 1].Owner;
        // How far the camera stands from the stall sideways; less than 1 away from RestOffset
        // counts as resting there.
        var offset = Row.uiCamera.Owner.LocalPosition.X - place.LocalPosition.X;
        // There can be more stalls than horses, so an index past the list gives null, which stands
        // for an empty stall.
        var horse = Row.horseList.ElementAtOrDefault(stall - 1);
        var isGrown = horse is { is_pony: false };
        Verify.That(Row.i == stall - 1 && Math.Abs(offset - UI3DStableHandle.RestOffset) < 1,
            $"Stall {Row.i + 1} is on show, {offset} from that one.");
        Verify.That((horse?.horse_name ?? "") == name, $"The stall holds '{horse?.horse_name}'.");
        // Goes through all the stalls, not just the one on show: the model must be on for a grown
        // horse, and off for a pony or an empty stall.
        foreach (var (index, other) in Row.instanceHorseInfor.Index())
        {
            var holdsHorse = Row.horseList.ElementAtOrDefault(index) is { is_pony: false };
            Verify.That(other.Owner.GetChild(HorseModelChild).ActiveSelf == holdsHorse, $"The model in stall {index + 1} does not suit it.");
        }

        // An empty stall makes no demand on the current horse. A pony must be the current one, but
        // only a grown horse must also be the one in training.
        Verify.That(horse is null || HorsesManager.Instance.GetCurrentHorseInfo()?.id == horse.id, "Another horse is the current one.");
        Verify.That(!isGrown || HorsesManager.Instance.CurrentTrainingHorse?.id == horse?.id, "Another horse would get the skills.");
    }

    /// <summary>
    /// The names are sorted and joined with a comma and a space before they are compared, so the
    /// script has to list them that way, whatever their order in the stalls.
    /// </summary>
    [Step("expect-horses", "the stable holds just these, in alphabetical order")]
    public static void ExpectHorses(DrivenGame game, string names) =>
        Await(game, names, () => string.Join(", ", Row.horseList.Select(horse => horse.horse_name).Order()));

    [Step("expect-locks", "that many stalls wear a padlock")]
    public static void ExpectLocks(DrivenGame game, int count) =>
        Await(game, count, () => Row.instanceHorseInfor.Count(stall => stall.locl3d.ActiveSelf));

    [Step("expect-season", "the stable's windows look out on that season")]
    public static void ExpectSeason(DrivenGame game, Seasons season) =>
        Await(game, $"{season}", () => Scenes.Find<StableBackgroundUIHandle>()?.Owner.Children.SingleOrDefault()?.Name);

    [Step("expect-background", "the stable's background shows the picture of that name, as the game's pictures hold it")]
    public static void ExpectBackground(DrivenGame game, string name)
    {
        Texture? picture = null;
        TexturesManager.GetSprite(name, sprite => picture = sprite.Texture);
        // Compares the texture objects themselves, so the background has to hold the very one that
        // TexturesManager hands out for that name. The message tells a picture that never came
        // from a wrong one.
        game.RunUntil(
            () => picture is not null && ReferenceEquals(Scenes.Find<StableBackgroundUIHandle>()?.m_bg?.Sprite?.Texture, picture),
            () => picture is null ? $"No picture is named '{name}'." : "The background shows another picture.");
    }

    [Step("offer stall", "open the offer that breeding makes when the stable is full")]
    public static void OfferStall(DrivenGame game) =>
        UIManager.Instance.UIFrame.OpenWindow(
            WindowKeys.UnlockRoomConfirmPopup, new UnlockRoomConfirmPopupProperties { data = "300 RGP" });

    [Step("offer stall-for-training", "open the offer that the horse switcher makes")]
    public static void OfferStallForTraining(DrivenGame game) =>
        Row.horseInforPanel?.OnCheckAvailableDone(new() { cost = 300, currency_code = "RGP" });

    [Step("open about-cards", "open the retirement's note about cards")]
    public static void OpenAboutCards(DrivenGame game) =>
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.InfoHorseOfTurnToCardConfirmPopup);

    /// <summary>
    /// Reads the value afresh at each check and once more for the message, so a failure tells what
    /// was there at the end. Equals also copes with a null on either side.
    /// </summary>
    private static void Await<T>(DrivenGame game, T expected, Func<T> actual) =>
        game.RunUntil(() => Equals(actual(), expected), () => $"Found {actual()}.");
}
