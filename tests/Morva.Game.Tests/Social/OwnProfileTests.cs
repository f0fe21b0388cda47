/*
 * Checks when the player's own profile form sends an edit and what that edit holds. The
 * constructor builds the window, initialises the form, gives it a profile with the introduction
 * "Old", and only then installs the reply function, which records edit requests in _edits.
 * OnUpdate is used in pairs: the first call starts editing and the second submits, so a test
 * changes the text between the two.
 */
using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Social;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Social;

public sealed class OwnProfileTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly List<HttpRequest> _edits = [];
    private readonly MyUserProfileUIHandler _profile;
    private bool _offline;

    public OwnProfileTests()
    {
        var window = UserInfoLayout.Window();
        Scenes.Add(Ui.Canvas("UserInfo", 0, window));
        var board = window.GetInChildren<MyProfileBoardController>(includeInactive: true)!;
        board.myProfileUIHandle.Init();
        _profile = board.myProfileUIHandle.myUserProfileUIHandler;
        // This profile is the baseline for "changed": the introduction is "Old" and no horse is
        // given, which is why the edit later carries a horse_id of -1.
        _profile.SetData(new UserProfileInfoModel { status = 200, data = new() { id = 7, introduction = "Old" } });
        _rig.Reply = request =>
        {
            // Only the health check fails while _offline is set. An edit sent regardless would
            // still be recorded below, so an empty _edits shows that nothing went out.
            if (_offline && request.Url.Contains("healthyCheck"))
                return HttpReply.None("offline");
            if (request.Url.Contains("edit-profile"))
                _edits.Add(request);
            return new HttpReply(200, """{"status":200,"message":"success","data":{"id":7,"introduction":"New"}}""");
        };
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Update_sends_only_a_changed_introduction_and_minus_one_for_no_horse()
    {
        _profile.OnUpdate();
        _profile.OnUpdate();
        _rig.Settle();
        Assert.Empty(_edits);

        _profile.OnUpdate();
        _profile.ipfIntroduction.SetSilently("New");
        _profile.OnUpdate();
        _rig.Settle();

        // Single also proves that the first pair of calls, which left the text alone, added no
        // request.
        var sent = Json.Read<EditProfile>(_edits.Single().Body);
        Assert.True(sent is { horse_id: -1, introduction: "New" });
    }

    [Fact]
    public void After_reconnecting_Update_sends_what_was_typed_before_the_connection_was_lost()
    {
        _offline = true;
        _profile.OnUpdate();
        _profile.ipfIntroduction.SetSilently("New");
        _profile.OnUpdate();
        _rig.Settle();
        Assert.Empty(_edits);

        _offline = false;
        _rig.Reconnect();
        Assert.Equal("New", _profile.ipfIntroduction.Text);
        Assert.True(_profile.ipfIntroduction.Interactable);

        // One call is enough here: the field stayed open for editing across the lost connection,
        // so this call submits instead of starting a new edit.
        _profile.OnUpdate();
        _rig.Settle();
        Assert.Equal("New", Json.Read<EditProfile>(_edits.Single().Body)?.introduction);
    }
}
