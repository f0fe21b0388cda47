/*
 * Makes the trainer's advice card, and returns the picture and the words beside it so that a
 * caller can change either later.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The stable's trainer, and the card on which he gives his advice.</summary>
internal static class TrainerArt
{
    public static Sprite Portrait { get; } = Care.TrainerPortraits.Avatar("trainer_001");

    public static (SceneObject Card, Image Trainer, Label Words) Advice(string? key = null)
    {
        var trainer = Kit.Picture(Portrait, 104);
        var words = Kit.Caption(key).Tinted(Ink).Named("Advice");
        // The speech grows from no width, so it takes just what the portrait leaves.
        var speech = Ui.Column(Kit.Caption("STABLE_TRAINER").Bold().Tinted(Positive), words).Gap(2).Width(0).Grow();
        return (Kit.Card(Ui.Row(trainer, speech).Gap(Gap)).Pad(20, Gap).Named("TrainerAdvice"), trainer, words);
    }
}
