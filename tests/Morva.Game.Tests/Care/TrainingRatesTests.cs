using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Care;

public sealed class TrainingRatesTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // The rates take their colour from the horse's skills when those have come, and keep the colour they had till then,
    // so that a horse with a rate skill does not blink to the plain colour at each new computation.
    [Fact]
    public void The_rates_keep_their_colour_until_the_skills_have_come()
    {
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 1 }];
        HorsesManager.Instance.HorseTrainingIndex = 0;
        _rig.Reply = _ => new HttpReply(200, """{"status":200,"message":"success","data":{"skills":[{"code":"skill_005"}]}}""") { Latency = 3 };
        var (failure, injury, sickness) = (Ui.Label(), Ui.Label(), Ui.Label());
        var rates = Scenes.Add(Ui.Canvas("Rates", 0, failure.Owner, injury.Owner, sickness.Owner).Owner)
            .Add(new TrainingFailUIHandle { failureText = failure, injuryText = injury, infectedText = sickness });

        rates.UpdateText();
        _rig.Settle();
        var skilled = rates.failureText.Color;
        Assert.NotEqual(rates.defaultColor, skilled);

        rates.UpdateText();
        _rig.Loop.RunFrames(1);
        Assert.Equal(skilled, rates.failureText.Color);
    }
}
