using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Race;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Race;

public sealed class PublicRaceRowTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_row_bound_again_to_a_failed_race_drops_the_clock_and_countdown_of_the_race_before()
    {
        var list = new CountdownEnds();
        var row = Scenes.Add(Row());
        row.Delegate = list;
        var start = Time.UtcNow.ToUnixTimeMilliseconds() + 3_000;
        row.ApplyUI(new PublicRaceRecordData { is_registered = true, start_date = start, close_register = start - 5_000, duration = 60_000 });
        Assert.True(row.clock.ActiveSelf);

        row.ApplyUI(new PublicRaceRecordData { status = 2, is_registered = true, start_date = start, close_register = start - 5_000 });
        _rig.Loop.RunFor(6);

        Assert.Equal((false, true, 0), (row.clock.ActiveSelf, row.failedObject.ActiveSelf, list.Ended));
    }

    private static PublicRaceRecordUIHandle Row() => new()
    {
        raceGroupHolder = new SceneObject("Class"),
        rankGroupTemplates = _ => null,
        textRaceTitle = new Label(),
        textRaceFee = new Label(),
        textRaceCondition = new Label(),
        m_textCloseReg = new Label(),
        textClocks = [new Label(), new Label(), new Label()],
        clock = new SceneObject("Clock"),
        textCurrentRegistered = new Label(),
        textRacePlace = new Label(),
        textPlaceCondition = new Label(),
        imageRaceWeather = new Image(),
        weatherPictures = _ => null,
        imageRace = new Image(),
        coursePictures = _ => null,
        buttonRace = new Button(),
        failedObject = new SceneObject("Failed"),
        fullObject = new SceneObject("Full"),
        liveObject = new SceneObject("Live"),
        processingObject = new SceneObject("Processing"),
        registeredObject = new SceneObject("Registered"),
    };

    private sealed class CountdownEnds : IPublicRaceRecordDelegate
    {
        public int Ended { get; private set; }

        public void OnRecordCountDownFinished(IPublicRaceRecord row) => Ended++;

        public void OnRecordLiveFinished(IPublicRaceRecord row) => Ended++;

        public void OnRecordCloseRegister(IPublicRaceRecord row) => Ended++;

        public void UpdateDataForRecord(IPublicRaceRecord row)
        {
        }

        public void OnLiveWaitForFinish(IPublicRaceRecord row) => Ended++;

        public void OnLiveWaitForFinishPrivate(IPublicRaceRecord row) => Ended++;
    }
}
