/*
 * Puts horse screens up over whichever window is open, fills them with the server's data and
 * checks the equipped skills. The steps that show a piece build its layout and hand it to Present,
 * which needs a window with a top bar and keeps one piece at a time. The profile steps wait in
 * FetchProfile for the server's answer, present the panel and only then give it data.
 */
using Morva.Content;
using Morva.Content.Horses;
using Morva.Engine.UI;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Social;

namespace Morva.Dev;

public static class HorseSteps
{
    [Step("open switcher", "put the care menus' horse switcher, with its detail card, over everything else")]
    public static void OpenSwitcher(DrivenGame game)
    {
        var card = HorseLayouts.DetailCard();
        Present(HorseLayouts.Switcher(card)).Holding(card);
    }

    [Step("open growth", "in the stable: the training screens' hexagon and bars, with the server's preview of a week's training")]
    public static void OpenGrowth(DrivenGame game)
    {
        var user = GameCenter.Instance.User;
        // Cleared first, so that the wait below ends only on a preview that arrives after this
        // request, not on one left from an earlier call.
        user.ComputeTrainingDataRoot = null;
        (Scenes.Find<StableWindowController>() ?? throw new StepFailedException("The stable is not open.")).UpdateTrainInfo();
        game.RunUntil(() => user.ComputeTrainingDataRoot?.data is not null, () => "No training was previewed.");

        UIAbilityLevelHandle[] bars = [.. StatLook.All.Select(GrowthLayout.LevelBar)];
        var column = Ui.Column(bars.Select(bar => bar.Owner)).Gap(Theme.GapL).Width(520);
        Present(Kit.Panel(Ui.Row(GrowthLayout.Hexagon(), column).Gap(Theme.GapXl).Pad(Theme.Gap)));
        foreach (var (stat, bar) in StatLook.All.Zip(bars))
        {
            var points = HorsesManager.Instance.GetCurrentHorseInfo()?.GetStatForward(stat.Id) ?? 0;
            // The preview holds gains, not totals, so it is added to the present points: 40 points
            // and a gain of 3 show as 43. Without a current horse the points count as 0.
            var trained = points + (user.ComputeTrainingDataRoot?.data?.GetStatForward(stat.Id) ?? 0);
            bar.SetParameter(LocalizationManager.GetText(stat.NameKey), points, StatLook.MaxPoints);
            bar.UpdateParameter(trained);
            bar.m_txtStatus.Text = $"{trained}";
        }
    }

    [Step("open profile-horse", "the profile screens' panel for choosing the player's horse, as the server has it")]
    public static void OpenProfileHorse(DrivenGame game)
    {
        var profile = FetchProfile(game);
        var (card, panel) = ProfileHorseLayout.Own();
        Present(card);
        panel.SetData(profile, updateDropdown: true);
    }

    [Step("open friend-horse", "the player's profile horse as others see it: the friend's panel and the small card")]
    public static void OpenFriendHorse(DrivenGame game)
    {
        // A profile without a horse yields an empty model, so both pieces are still filled.
        var horse = FetchProfile(game).data?.user_horse_info ?? new();
        var (card, panel) = ProfileHorseLayout.Friend();
        var summary = ProfileHorseLayout.Summary();
        Present(Ui.Row(card, summary).Gap(Theme.GapXl));
        panel.SetData(horse);
        summary.SetHorseInfo(horse);
    }

    [Step("expect-equipped", "once things have settled, the open skill list's slots hold these codes, in order")]
    public static void ExpectEquipped(DrivenGame game, string codes)
    {
        // Reads the slots anew at each call, so the wait and its failure message tell the state of
        // that moment. The codes are joined by single spaces, and the expected text has to match
        // that exactly.
        static string Equipped() => string.Join(' ', SkillSwitchHandle.Instance?.ListCode() ?? ["no skill list"]);

        game.Settle();
        game.RunUntil(() => Equipped() == codes, () => $"The slots hold: {Equipped()}.");
    }

    /// <summary>Lays a piece whose own screen comes later over the open window, in place of the last such piece.</summary>
    internal static SceneObject Present(SceneObject piece)
    {
        const string SheetName = "Showcase";
        var window = Scenes.Find<UITopBarHandle>()?.Owner.Parent ?? throw new StepFailedException("No window with a top bar is open.");
        // The last piece is found by the sheet's fixed name and goes before the new one is added,
        // or the pieces would pile up.
        Scenes.Find(SheetName)?.Destroy();
        var sheet = window.AddChild(HorseLayouts.Overlay(SheetName, piece.At(Anchor.Center)));
        sheet.SetActive(true);
        return sheet;
    }

    private static UserProfileInfoModel FetchProfile(DrivenGame game)
    {
        // The callback only signals the arrival; the profile itself is read from the shared game
        // data, hence not before the wait has ended.
        var hasArrived = false;
        var screen = Scenes.Find<UITopBarHandle>() ?? throw new StepFailedException("No window with a top bar is open.");
        new UserAPIManager(screen).HandleGetUserProfileInfo(() => hasArrived = true);
        game.RunUntil(() => hasArrived, () => "The profile did not arrive.");
        return GameCenter.Instance.GameData.UserProfileInfo;
    }
}
