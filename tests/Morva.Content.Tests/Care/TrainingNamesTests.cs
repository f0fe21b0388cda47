using Morva.Content.Care;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;

namespace Morva.Content.Tests.Care;

/// <summary>How the stat names of the training screens read on their plates.</summary>
public sealed class TrainingNamesTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public TrainingNamesTests() => MorvaContent.Install(_loop);

    public void Dispose() => _loop.Dispose();

    // A name turns red at its stat's limit and white again below it; either way it stands out from the plate it lies on by 4.5
    // to 1, beside the bars of the training and result windows and in the names of the window without bars.
    [Theory]
    [InlineData("training")]
    [InlineData("result")]
    [InlineData("names")]
    public void A_name_reads_on_its_plate_at_a_limit_and_below_it(string screen)
    {
        var names = screen switch
        {
            "training" => TrainingBars.Six(forResult: false).Rows,
            "result" => TrainingBars.Six(forResult: true).Rows,
            _ => TrainingBars.Names(),
        };
        Scenes.Add(Ui.Canvas("Test", 0, names));
        _loop.RunFor(1);
        var colouring = names.Require<TrainingStatUIController>();

        foreach (var maxed in new[] { true, false })
        {
            colouring.OnChangeTrainingStatUIText(new UpdateTrainingStatTextUISignalParam
            {
                isMaxSpeed = maxed,
                isMaxStamina = maxed,
                isMaxAccuracy = maxed,
                isMaxMuscle = maxed,
                isMaxIq = maxed,
                isMaxSpirit = maxed,
            });
            Label[] labels =
                [colouring.textSpeed, colouring.textStamina, colouring.textAccuracy, colouring.textMuscle, colouring.textIQ, colouring.textSpirit];
            foreach (var label in labels)
            {
                var plate = label.Owner.Parent!.Children.Select(child => child.Get<Image>()).OfType<Image>().Single();
                Assert.True(label.Color.ContrastWith(plate.Color) >= 4.5f, $"{label.Text}: {label.Color.ContrastWith(plate.Color):0.00}");
            }
        }
    }
}
