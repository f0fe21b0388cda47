using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Social;
using Morva.Game.Tests.Net;
using Morva.Game.Widgets;

namespace Morva.Game.Tests.Social;

public sealed class MissionRowTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly List<string> _claims = [];
    private readonly MissionUIElement _row = RewardLayouts.MissionRow();
    private string _claimReply = """{"status":200,"message":"success","data":"ok"}""";

    public MissionRowTests()
    {
        Scenes.Add(Ui.Canvas("Missions", 0, _row.Owner));
        _row.InitUI(new Mission { id = 5, status = (int)UserMissionStatus.COMPLETED, progress = 3, complete_threshold = 3 });

        // The button's own pause after a click is shorter than a slow reply, so the test goes without it.
        if (_row._btnClaim.Owner.Get<ButtonDelay>() is { } pause)
            pause.Enabled = false;
        _rig.Reply = request =>
        {
            if (request.Url.Contains("/claim"))
                _claims.Add(request.Url);
            return new HttpReply(200, request.Url.Contains("/claim") ? _claimReply : """{"status":200,"message":"success"}""");
        };
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_second_press_while_the_claim_is_on_its_way_claims_nothing_more()
    {
        _row._btnClaim.Click();
        _row._btnClaim.Click();
        _rig.Settle();

        Assert.Single(_claims);
        Assert.Null(_rig.Message);
    }

    [Fact]
    public void After_a_refused_claim_the_same_button_claims_again()
    {
        _claimReply = Json.Write(new { status = 400, message = "MS_CLAIM_FAILED" });
        _row._btnClaim.Click();
        _rig.Settle();
        _rig.PressOk();

        _row._btnClaim.Click();
        _rig.Settle();

        Assert.Equal(2, _claims.Count);
    }

    // A claim whose answer was lost may have been paid, and one refused as claimed already was, so the popup reads its lists
    // again, as after a claim; any other refusal leaves the row to be claimed again. None of them says a word.
    [Theory]
    [InlineData("lost", 1)]
    [InlineData(MissionUIElement.AlreadyClaimed, 1)]
    [InlineData("mission_not_completed", 0)]
    [InlineData("success", 1)]
    public void A_claim_reads_the_lists_again_unless_it_was_refused_for_another_reason(string answer, int reloads)
    {
        var heard = 0;
        Signals.Get<ReloadMissionData>().AddListener(() => heard++);
        _claimReply = answer == "success" ? _claimReply : Json.Write(new { status = 400, message = answer });
        if (answer == "lost")
            _rig.Reply = _ => HttpReply.None("Connection reset");

        _row._btnClaim.Click();
        _rig.Settle();

        Assert.Equal((reloads, (string?)null, false), (heard, _rig.Message, _rig.IsOfferingReconnect));
    }

    // A claimed row shows its claimed mark in place of the button; of the others only a completed mission's button can be
    // pressed and sends a claim.
    [Theory]
    [InlineData(UserMissionStatus.RECEIVED, true, 0)]
    [InlineData(UserMissionStatus.COMPLETED, true, 1)]
    [InlineData(UserMissionStatus.CLAIMED, false, 0)]
    public void Only_a_completed_mission_claims_and_a_claimed_one_shows_no_button(UserMissionStatus status, bool button, int claims)
    {
        _row.InitUI(new Mission { id = 5, status = (int)status, progress = 3, complete_threshold = 3 });

        _row._btnClaim.Click();
        _rig.Settle();

        Assert.Equal((button, claims == 1, claims), (_row._btnClaim.Owner.ActiveInHierarchy, _row._btnClaim.Interactable, _claims.Count));
    }
}
