/*
 * Covers two parts of the older diet screen: buttons that step through the horses held by
 * HorsesManager and report each press by signal and callback, and a scaler that resizes the avatar
 * and name as frames run.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Care;

public sealed class OlderDietTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_horse_buttons_stop_at_either_end_and_still_tell_the_screen()
    {
        HorsesManager.Instance.houseHorseInfos = [new() { id = 1 }, new() { id = 2 }];
        var (changes, nexts, previouses) = (0, 0, 0);
        Signals.Get<ChangeHorseSignal>().AddListener(() => changes++);
        var buttons = Scenes.Add(new FeedingHorseStatusChangeHandle { OnChangeNextEvent = () => nexts++, OnChangePreviousEvent = () => previouses++ });

        buttons.OnChangePrevious();
        // The first horse is already current, so the index stays at 0, yet the signal and the
        // callback are both raised.
        Assert.Equal((0, 1, 1), (HorsesManager.Instance.GetCurrentHorseIndex(), changes, previouses));
        buttons.OnChangeNext();
        buttons.OnChangeNext();
        // The second step on stops at the last index, 1, but still counts: one press back and two
        // on make 3 signals.
        Assert.Equal((1, 3, 2), (HorsesManager.Instance.GetCurrentHorseIndex(), changes, nexts));
    }

    [Fact]
    public void The_avatar_stays_square_at_its_height_and_the_name_takes_the_rest_of_the_width()
    {
        var parent = Ui.Box().Size(400, 80);
        var text = Ui.Box();
        var icon = Ui.Box().Size(10, 60);
        parent.AddChild(icon);
        parent.AddChild(text);
        Scenes.Add(Ui.Canvas("Avatar", 0, parent));
        icon.Add(new FeedingUserAvatarIconScaler { textRect = text.Rect, parentRect = parent.Rect });
        _rig.Loop.RunFrames(1);

        // The size is set again after the first frame, so that the next one has to square an icon
        // of 10 by 60.
        icon.Rect.Height = 60;
        icon.Rect.Width = 10;
        _rig.Loop.RunFrames(1);
        // The width follows the height of 60. Of the parent's 400, the icon takes 60 and 50 more
        // is kept free, which leaves 290 for the name.
        Assert.Equal((60f, 60f, 290f, 60f), (icon.Rect.Width, icon.Rect.Height, text.Rect.Width, text.Rect.Height));
    }
}
