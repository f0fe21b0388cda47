using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>The run's cover, and the brief of a week's outcome that the run can end on.</summary>
internal static class TrainingRunLayout
{
    /// <summary>A veil over the track while the horses are made ready, with how far along that is; it fades as they set off.</summary>
    public static SceneObject Cover()
    {
        var percent = Kit.Title().Plain().OneLine().Centered().Named("Percent");
        percent.Text = "0%";
        var slider = Kit.Slider("Progress");
        slider.Interactable = false;
        var card = Kit.Card(
                Kit.Picture(Emblems.Disc(Icons.Training, Positive), 120).Owner,
                Kit.Title("TRAINING_COVER_TITLE").Centered().OneLine(),
                Kit.Body("TRAINING_COVER_TEXT").Centered(),
                slider.Owner,
                percent.Owner)
            .Gap(Gap).Width(760).At(Anchor.Center);
        var veil = Ui.Box(Ui.Image(Night.WithAlpha(0.55f)).PassThrough().Owner.Fill(), card).Fill();
        var progress = new TrainingProgressHandle { m_percentTxt = percent, m_slider = slider };
        var window = Kit.Screen("TrainingMainWindow", veil).With(progress);
        var group = window.Add(new CanvasGroup());
        return window.With(new TrainingMainWindow { canvasGroup = group });
    }

    /// <summary>The week in brief: a headline, the six bars, and the trainer's face and words.</summary>
    public static SceneObject LevelUp()
    {
        var headline = Kit.Title("TRAINING_LEVEL_UP").Centered().OneLine().Named("LevelUp");
        var (rows, bars, _) = TrainingBars.Six(forResult: true);
        // The brief is no result window: its bars show the week's gains in the brief's own green.
        foreach (var bar in bars)
            (bar.isForResult, bar.gainColor) = (false, GainGreen);
        var avatar = Kit.Avatar(96);
        var words = Kit.Body().Plain().Named("TrainerMessage");
        var trainer = Ui.Row(avatar, words.Grow()).Gap(Gap).Pad(Gap).Background(Surfaces.Well);
        var ok = Kit.OkButton();
        var glow = Kit.Capsule(Gold.WithAlpha(0.35f));
        var band = Ui.Row(headline.Grow()).Pad(Gap, GapS);
        band.Holding(glow.Owner.Fill());
        glow.Owner.SetAsFirstSibling();
        var popup = Kit.Dialog("TRAINING_RESULT_TITLE", null, band, rows, Ui.Column(trainer).Named("Trainer"), Kit.Actions(ok));
        var controller = new TraingingLevelUpPopUpController
        {
            m_txtLevelUp = headline,
            trainingMessageTxt = words,
            trainerImage = avatar.Picture,
            m_trainingStatUpdateHandle = bars,
            glowLine = [glow],
        };
        ok.OnClick(controller.OnOkButtonClicked);
        return popup.With(controller);
    }
}
