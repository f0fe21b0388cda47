/*
 * Compares the current and older builds of window sets, and checks how windows animate in. Screens
 * turns a set and a build into a map from window name to asset key, and Controller builds the
 * window behind a key to show its controller. Both read AssetStore.Current, so the content is
 * installed in the constructor, before any test runs.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Care;
using Morva.Game.Shell;
using static Morva.Game.Shell.UIManager;

namespace Morva.Content.Tests;

/// <summary>A window set's older build opens the older window of an id that has one, and the current windows otherwise.</summary>
public sealed class WindowBuildTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();
    private readonly ContentRegistry _content;

    public WindowBuildTests() => _content = MorvaContent.Install(_loop);

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(MenuUISettings.TrainingMenu, ScreenIds.TrainingWindow, typeof(NewTrainingWindowController), typeof(TrainingWindowController))]
    [InlineData(MenuUISettings.ItemBox, ScreenIds.MainItemBoxWindow, typeof(NewMainItemBoxWindow), typeof(MainItemBoxWindowController))]
    public void Each_build_of_a_set_opens_its_own_window_under_the_one_id(
        MenuUISettings set, ScreenIds id, Type current, Type older)
    {
        var (currentScreens, olderScreens) = (Screens(set, WindowBuild.Current), Screens(set, WindowBuild.Older));

        Assert.IsType(current, Controller(currentScreens[$"{id}"]));
        Assert.IsType(older, Controller(olderScreens[$"{id}"]));
        // An id without an older window keeps the plain key, which is "window/" and its name; only
        // the tested id may differ.
        Assert.All(olderScreens.Where(screen => screen.Key != $"{id}"), screen => Assert.Equal($"window/{screen.Key}", screen.Value));
        Assert.NotEqual(currentScreens[$"{id}"], olderScreens[$"{id}"]);
    }

    /// <summary>
    /// The maps are compared entry by entry, so names and keys must match but their order need not.
    /// </summary>
    [Fact]
    public void A_set_without_older_windows_holds_the_same_windows_in_both_builds() =>
        Assert.Equal(Screens(MenuUISettings.StableMenu, WindowBuild.Current), Screens(MenuUISettings.StableMenu, WindowBuild.Older));

    // A popup grows from a third of its size, a window only fades; either takes three tenths of a second.
    [Theory]
    [InlineData(ScreenIds.MessagePopup, 0.3f)]
    [InlineData(ScreenIds.MainWindow, 1f)]
    public void A_window_comes_in_over_three_tenths_of_a_second(ScreenIds id, float firstScale)
    {
        var root = _content.Windows.Single(entry => entry.Id == id).Build();
        var finished = false;
        root.Require<IWindowController>().AnimIn!.Animate(root, () => finished = true);
        // Read before the loop runs, so Animate itself must set the starting scale and alpha;
        // otherwise the window would flash at full size first.
        Assert.Equal((firstScale, 0f), (root.LocalScale.X, root.Require<CanvasGroup>().Alpha));

        _loop.RunFor(0.25f);
        Assert.False(finished);

        // Brings the time to 0.32 s, just past the 0.3 s, after the check at 0.25 s found it
        // unfinished.
        _loop.RunFor(0.07f);
        Assert.True(finished);
        Assert.Equal((1f, 1f), (root.LocalScale.X, root.Require<CanvasGroup>().Alpha));
    }

    private static Dictionary<string, string> Screens(MenuUISettings set, WindowBuild build)
    {
        // Value throws when the set has no address for this build, so such a set fails here.
        var (_, asset) = AddressOf(set, build)!.Value;
        var settings = AssetStore.Current.Get<UISettings>(asset)!;
        // Two screens of one name in a set make ToDictionary throw.
        return settings.screensToRegister.ToDictionary(screen => screen.name, screen => screen.screensToRegister.Key);
    }

    private static object Controller(string key)
    {
        // The store holds a function that builds the window, so each call gives a new object.
        var template = AssetStore.Current.Get<Func<SceneObject>>(key)!;
        return template().Require<IWindowController>();
    }
}
