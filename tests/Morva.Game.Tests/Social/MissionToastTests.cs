using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Social;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Social;

public sealed class MissionToastTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // The first notice slides in after a pause, the later ones at once, and the panel rests hidden off the screen after, when the
    // toast no longer counts as presenting.
    [Fact]
    public void Each_new_mission_slides_in_from_the_edge_and_back_off_the_screen()
    {
        var missions = Enumerable.Range(1, 3)
            .Select(id => new { id, content = "走る", content_en = "Run", progress = id, complete_threshold = 3, badge_id = "" });
        var toast = ToastOver(missions);

        var seen = new List<(float, bool, bool)>();
        foreach (var wait in new[] { 1, 2.5f, 3, 3, 2.5f })
        {
            _rig.Loop.RunFor(wait);
            seen.Add((toast.m_contentParent.Rect.Position.X, toast.m_contentParent.ActiveSelf, toast.IsPresenting));
        }

        var (waiting, shown, over) = ((UIMissionNotification.HiddenX, false, true), (UIMissionNotification.ShownX, true, true),
            (UIMissionNotification.HiddenX, false, false));
        Assert.Equal([waiting, shown, shown, shown, over], seen);
    }

    // Entering the main menu loads twice (the toast's enabling and the top bar's signal), and the server tells each rise once:
    // the second, empty answer must not cut short the notices of the first.
    [Fact]
    public void An_empty_second_answer_leaves_the_notices_of_the_first_to_slide_in()
    {
        var missions = Enumerable.Range(1, 3)
            .Select(id => new { id, content = "", content_en = $"Mission {id}", progress = id, complete_threshold = 3, badge_id = "" });
        var told = false;
        _rig.Reply = request =>
        {
            var news = request.Url.Contains("/new-progress");
            var data = news ? (told ? [] : missions.ToArray()) : (object)new { daily_completed = 0 };
            told |= news;
            return new HttpReply(200, Json.Write(new { status = 200, message = "success", data }));
        };
        var toast = RewardLayouts.Toast(new SceneObject(), new Label());
        Scenes.Add(Ui.Canvas("Toast", 0, toast.Owner));
        Signals.Get<LoadUIMissionNotification>().Dispatch();

        var names = new List<string>();
        for (var step = 0; step < 120; step++)
        {
            _rig.Loop.RunFor(0.1f);
            if (toast.m_contentParent.ActiveSelf && names.LastOrDefault() != toast.m_textMissionName.Text)
                names.Add(toast.m_textMissionName.Text);
        }

        Assert.Equal(["Mission 1", "Mission 2", "Mission 3"], names);
    }
    // The account's language can arrive after the notice was taken: the mission on show is named again in the new language.
    [Fact]
    public void A_notice_on_show_follows_a_change_of_language()
    {
        _rig.ReadIn(LanguageSupported.EN);
        var missions = new[] { new { id = 1, content = "今日ログインする", content_en = "Log in today", progress = 1, complete_threshold = 1, badge_id = "" } };
        var toast = ToastOver(missions);
        _rig.Loop.RunFor(3);
        var before = toast.m_textMissionName.Text;

        LocalizationManager.Required.SetLanguage(LanguageSupported.JP);
        Signals.Get<LanguageChangeSignal>().Dispatch();

        Assert.Equal(("Log in today", "今日ログインする"), (before, toast.m_textMissionName.Text));
    }

    /// <summary>The main menu's toast, over a server whose new missions are these.</summary>
    private UIMissionNotification ToastOver(object missions)
    {
        _rig.Reply = request => new HttpReply(200, Json.Write(new
        {
            status = 200,
            message = "success",
            data = request.Url.Contains("/new-progress") ? missions : (object)new { daily_completed = 0 },
        }));
        var toast = RewardLayouts.Toast(new SceneObject(), new Label());
        Scenes.Add(Ui.Canvas("Toast", 0, toast.Owner));
        _rig.Loop.RunUntil(() => !_rig.Loop.HasPendingReplies);
        return toast;
    }
}
