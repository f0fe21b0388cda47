/*
 * Checks that the market's filter dropdowns are filled even when their own request fails, by
 * loading the lists once beforehand so that there is something held to fall back on.
 */
using Morva.Content.Breeding;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Market;

/// <summary>The market's card filters, filled from the server's lists or from those held from before.</summary>
public sealed class MarketFilterTests : IDisposable
{
    private const string Lists = """
        {"ability_filter":{"ability":[{"id":4,"code":"ABILITY_A"}]},"stat_filter":[{"id":1,"code":"Speed"}],
         "skill_filter":[{"id":7,"name":"Dash"},{"id":8,"name":"Burst"}]}
        """;

    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    [InlineData(0)]
    public void The_market_fills_its_filters_from_the_lists_held_when_its_own_request_fails(int status)
    {
        _rig.AnswerData(Lists);
        // This first request succeeds in every row and leaves the lists held; the status under
        // test applies only to the request that Fill makes.
        _rig.Sent(() => GameCenter.Instance.GetAllCardFilter(null));

        var (handler, _, _) = ItemBoxLayouts.CardFilters();
        Scenes.Add(Ui.Canvas("Filters", 0, handler.Owner));
        _rig.Loop.RunFrames(2);
        if (status == 200)
            _rig.AnswerData(Lists);
        else
            _rig.Answer("", status);
        MarketFilters.Fill(handler, handler);
        _rig.Settle();

        // Each dropdown has one option more than its list: one ability gives 2, two skills give 3.
        Assert.Equal(2, handler.dropdown_AbilityFilter!.dropdownHandle.Options.Count);
        Assert.Equal(3, handler.dropdown_SkillsFilter!.dropdownHandle.Options.Count);
        // Even status 0, an unreachable server, must not interrupt the player here.
        Assert.False(_rig.IsOfferingReconnect);
    }
}
