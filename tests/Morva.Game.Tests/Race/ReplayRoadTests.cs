/*
 * Checks how the replay screens take bad answers from the server. NetRig supplies the reply,
 * Settle lets the request finish, and the outcome is read from the rig's log, message and
 * reconnect offer. A background count must fail without troubling the player, while a reward claim
 * must offer a retry.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Race;

public sealed class ReplayRoadTests
{
    private static TabListRace Tab() => new()
    {
        buttonSelectRaceList = new(),
        buttonSelectReplay = new(),
        textNoRace = new(),
        textNoRecord = new(),
        notificationHolder = new(),
        textNotification = new(),
        raceList = new() { Template = () => new SceneObject(), CellSize = 1 },
        replayList = new() { Template = () => new SceneObject(), CellSize = 1 },
        waitingPopup = new(),
        horseNotStatus = new(),
        slider = new(),
    };

    // The badge's count never shows a popup: whatever keeps it from coming is only written to the log.
    [Theory]
    [InlineData(0, "", "ReceiveHorseRaceHistory network")]
    [InlineData(200, "<html>", "ReceiveHorseRaceHistory <html>")]
    [InlineData(200, """{"status":403,"message":"stable_locked"}""", "ReceiveHorseRaceHistory stable_locked")]
    public void A_badge_count_that_fails_is_only_logged(int status, string body, string logged)
    {
        using var net = new NetRig();
        HorsesManager.Instance.houseHorseInfos = [new() { id = 7, horse_name = "Dawn", code = "h_01" }];
        // The three rows fail at different depths: no HTTP status, a body that is not JSON, and a
        // well-formed reply whose own status is 403 although HTTP says 200.
        net.Answer(body, status);

        Tab().FetchReplayNotificationCount();
        net.Settle();

        Assert.Equal((true, null, false), (net.LogText.Contains(logged, StringComparison.Ordinal), net.Message, net.IsOfferingReconnect));
    }

    [Fact]
    public void A_claim_answered_without_its_data_offers_to_reconnect_and_asks_again()
    {
        using var net = new NetRig();
        var controller = new PublicReplayListController(Tab());
        var claims = 0;
        net.Reply = request =>
        {
            // Only claims are counted; any other request gets the same reply, which reports
            // success but carries no data.
            if (request.Url.Contains("/public-race/record/"))
                claims++;
            return new HttpReply(200, """{"status":200,"message":"success"}""");
        };

        controller.ClaimReward(7, 3);
        net.Settle();
        Assert.Equal((1, true, null), (claims, net.IsOfferingReconnect, net.Message));

        // The claim goes out again with no further Settle, taking the count from 1 to 2.
        net.Reconnect();
        Assert.Equal(2, claims);
    }
}
