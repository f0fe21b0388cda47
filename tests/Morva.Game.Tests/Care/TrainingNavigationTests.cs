/*
 * Fills the stable with three horses, lets the training arrows settle on them, then swaps in a
 * stable with only a pony and presses both arrows. Stock writes to the stable manager, but the
 * navigation takes the new horses in when the calendar signal is sent. The managers and signals
 * are shared between tests, so the listener is removed and the horses are cleared at the end.
 */
using Morva.Content.Horses;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Care;

/// <summary>The arrows of the training window, over the horses that may train.</summary>
public sealed class TrainingNavigationTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose()
    {
        HorsesManager.Instance.Clear();
        _rig.Dispose();
    }

    [Fact]
    public void When_the_stable_keeps_no_horse_that_may_train_the_arrows_move_nothing()
    {
        Stock(Horse(11), Horse(12), Horse(13));
        var arrows = HorseLayouts.TrainingSwitcher(HorseLayouts.DetailCard());
        Scenes.Add(Ui.Canvas("Menu", 0, arrows.Owner));
        var navigation = Scenes.Add(new HorseTrainingNavigationManager
        {
            horseNavigationUIHandle = arrows,
            trainingAdviceUIHandle = new TrainingAdviceUIHandle { trainerAdviceText = new(), trainerAvatar = new(), m_txtNameTrainer = new() },
        });
        _rig.Loop.RunFrames(1);
        // Shows that the arrows were usable with three horses, so that their later stillness comes
        // from the new stable.
        Assert.True(arrows.btnNext.Interactable);

        // A week later the server sends a stable of ponies only.
        Stock(Horse(14, pony: true));
        Signals.Get<UpdateHorseCalendarSignal>().Dispatch();
        var changes = 0;
        // A named local function, so that the very same listener can be handed to RemoveListener.
        void Count() => changes++;
        Signals.Get<ChangeHorseTrainingSignal>().AddListener(Count);
        try
        {
            arrows.btnNext.Clicked.Invoke();
            arrows.btnPrevious.Clicked.Invoke();
        }
        finally
        {
            Signals.Get<ChangeHorseTrainingSignal>().RemoveListener(Count);
        }

        // With no horse left to train the count drops to 0, but the label is not rewritten and
        // still reads "1 / 3" from the stable before.
        Assert.Equal((0, 0, "1 / 3"), (navigation.MaxHorseTraining, changes, arrows.txtHorseNum.Text));
        Assert.Null(navigation.NextHorse());
    }

    /// <summary>
    /// Class 1 is set on the horse's existing class object; the pony flag alone decides whether the
    /// horse may train.
    /// </summary>
    private static HouseHorseData Horse(int id, bool pony = false) =>
        new() { id = id, horse_name = $"Horse {id}", is_pony = pony, horse_class = { id = 1 } };

    private static void Stock(params HouseHorseData[] horses) =>
        HorseStableManager.Instance.Store(new() { horses = [.. horses], current_slot = 6, max_slot = 8 });
}
