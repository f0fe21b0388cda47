/*
 * Builds the screen shown at the finish: a banner, a caption plate, confetti and a button to the
 * results. Build creates the pieces empty and gives the controller a Show function that closes
 * over them. The caption therefore has no medal, verdict, name or time until the controller calls
 * Show with a result.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The caption at the line: the place and the time over the horse as it pulls up, and confetti for a winner.</summary>
internal static class GoalWindow
{
    public static SceneObject Build()
    {
        var word = HudArt.Figures(132, "HUD_GOAL").Tinted(GoldLight);
        var banner = Ui.Row(Flag(), word, Flag()).Gap(48).Align(Anchor.Center).Size(1700, 176).Backed(HudArt.Band).At(Anchor.Top, 0, 64);
        // The word drops from double size to 0.95 at 0.3 s and settles at 1 by 0.5 s, each time
        // the banner is shown.
        banner.Playing(new Clip(0.5f).Scale(word, (0, 2), (0.3f, 0.95f), (0.5f, 1)));

        var medal = Kit.Picture(null, 132);
        var verdict = Kit.Strong().Tinted(GoldLight).OneLine().Named("Verdict");
        var name = Kit.Display().OnDark().Plain().OneLine();
        var time = Kit.Title().OnDark().OneLine();
        var caption = HudArt.Plate(medal, Ui.Column(verdict, name).MaxSize(760), Ui.Space(GapS), Kit.Icon(Icons.Stopwatch, 40, GoldLight), time)
            .Gap(Gap).Pad(Gap, 0, GapXl, 0).Height(160).At(Anchor.BottomLeft, Margin, Margin);

        // Starts hidden; Show switches it on for first place only.
        var confetti = new UIParticles
        {
            Sprite = null,
            Colors = [GoldLight, Ivory, Danger, Accuracy, Lime],
            Rate = 45,
            Lifetime = (3, 4.5f),
            Speed = (120, 320),
            Direction = (240, 300),
            ParticleSize = (10, 20),
            Spin = (-240, 240),
            Gravity = new Vector2(0, -30),
        }.Dock(Edge.Top, 1).Hidden();
        var ok = Kit.PrimaryButton("HUD_SEE_RESULT", Icons.Podium).Named("OK").MinSize(360, 0).At(Anchor.BottomRight, Margin, Margin);
        return Kit.Screen("Goal", confetti, banner, caption, ok).With(new GoalWindowController { buttonOk = ok, showResult = Show });

        // Sets every field on each call, so a second result leaves nothing of the first. Rank 4,
        // for example, takes the general sentence with the number filled in and turns the confetti
        // off.
        void Show(RankingRecordData result)
        {
            medal.Sprite = Emblems.Place(result.rank);
            verdict.Text = result.rank switch
            {
                1 => LocalizationManager.GetText("HUD_WON"),
                2 => LocalizationManager.GetText("HUD_SECOND"),
                3 => LocalizationManager.GetText("HUD_THIRD"),
                _ => LocalizationManager.Format("HUD_FINISHED", result.rank),
            };
            name.Text = result.horseName;
            time.Text = result.time;
            confetti.SetActive(result.rank == 1);
        }

        static Image Flag() => Kit.Icon(Icons.Race, 104, Ivory);
    }
}
