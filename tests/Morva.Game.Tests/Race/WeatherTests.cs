/*
 * Starts a race with a weather code and checks the light, fog, weather flags and rain that follow
 * from it. The code is then applied again for the cut scene, where the rain has to move to the
 * other camera.
 */
using Morva.Dev;
using Morva.Engine;
using Morva.Game.Race;

namespace Morva.Game.Tests.Race;

public class WeatherTests
{
    [Theory]
    [InlineData("w_01", 1, 1500, 0)]
    [InlineData("w_02", 0.5f, 1500, 0)]
    [InlineData("w_03", 0.1f, 1500, 75)]
    [InlineData("w_04", 0.1f, 3000, 150)]
    [InlineData("", 1, 1500, 0)]
    public void The_code_sets_the_light_the_flags_and_rain_before_the_live_camera(string code, float sun, float fogEnd, int drops)
    {
        using var rig = new RaceRig();
        var race = rig.Start(new RaceEntry { Weather = code });
        var weather = Scenes.Find<WeatherController>()!;
        var rain = weather._rainEfx;
        // The rain needs time to fill up before its drops are counted.
        rig.Loop.RunFor(1);

        Assert.Equal((sun, fogEnd), (weather._light.SunIntensity, weather._light.FogEnd));
        Assert.Equal((drops == 0, drops > 0), (race._IsSunnyWeather, race._IsRainWeather));
        // The count may lie up to a fifth below its target, so 150 allows 120 to 150, while a dry
        // code allows only 0.
        Assert.InRange(rain.Count, drops * 0.8f, drops);
        Assert.True(rain.Owner.IsUnder(Engine.Graphics.Camera.Main!.Owner));

        weather.SetWeatherCutScene(code);
        // Rain must hang directly under the cut-scene camera, and in dry weather it must not be
        // moved there.
        Assert.Equal(drops > 0, rain.Owner.Parent == CutScreenHandle.I!._cutSceneCamera.Owner);
    }
}
