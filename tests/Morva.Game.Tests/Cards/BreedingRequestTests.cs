using Morva.Content.Breeding;
using Morva.Engine;
using Morva.Game.Breeding;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Cards;

/// <summary>How the breeding window and its card picker tell a failed request.</summary>
public sealed class BreedingRequestTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // Both lists are read by handlers that tell every failure of the transport, a time-out too, as "network_error": each
    // offers to reconnect, and only a refusal is told by its key.
    [Theory]
    [InlineData(true, 408, "", null, true)]
    [InlineData(true, 0, "", null, true)]
    [InlineData(true, 200, """{"status":406,"message":"gacha_closed"}""", "key:gacha_closed", false)]
    [InlineData(false, 408, "", null, true)]
    [InlineData(false, 0, "", null, true)]
    [InlineData(false, 200, "<html><body>Sign in to the network</body></html>", null, true)]
    [InlineData(false, 200, """{"status":400,"message":"invalid_page"}""", "key:invalid_page", false)]
    public void A_gacha_list_or_a_page_that_fails_is_told_or_offers_to_reconnect(bool gacha, int http, string body, string? told, bool reconnects)
    {
        var window = Scenes.Add(gacha ? BreedingLayouts.Window() : PickerLayouts.Window());
        _rig.Settle();
        _rig.Answer(body, http);

        if (gacha)
            window.Require<MainBreedingWindowController>().OnGachaButtonClick();
        else
            window.Require<CardHorseBreedingWindowController>().LoadBreedingCard(1);
        _rig.Settle();

        Assert.Equal((told, reconnects, false), (_rig.Shown, _rig.IsOfferingReconnect, _rig.IsWaiting));
    }
}
