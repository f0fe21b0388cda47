using System.Text.RegularExpressions;

namespace Morva.Dev;

/// <summary>
/// Which control the monkey goes for. It likes what it has seldom used and what leads to where it has seldom been; with even
/// chances it would spend its time in the settings and never see the end of a race.
/// </summary>
public sealed partial class Taste(Rng rng, int firstErrand)
{
    private const float ShunnedShare = 0.25f;
    private const float ShunnedWeight = 0.1f;
    private const float ErrandChance = 0.6f;

    // A short run has only a few rounds; the first ones always have an errand, so a handful of short runs goes everywhere.
    private const int RoundsWithAnErrand = 2;
    private const float KeenWeight = 30;
    private const float StepsToTireOfAPlace = 15;

    private readonly Dictionary<string, int> _uses = [];
    private readonly Dictionary<string, int> _stepsSpentIn = [];
    private readonly Dictionary<string, string> _leadsTo = [];
    private readonly Dictionary<string, bool> _shunned = [];
    private string? _lastUsed;
    private Regex? _errand;
    private int _rounds;

    /// <summary>The way that this round follows step by step, when its errand has one.</summary>
    public ChainWalk? Walk { get; private set; }

    private static string Here => ScreenState.FrontWindow ?? Scenes.ActiveName;

    public void ChangeMood()
    {
        _shunned.Clear();
        var (road, chain) = Ways[(firstErrand + _rounds) % Ways.Length];
        bool hasErrand = _rounds++ < RoundsWithAnErrand || rng.Chance(ErrandChance);
        Walk = hasErrand && chain is not null ? new ChainWalk(chain, rng) : null;
        _errand = hasErrand ? road : null;
    }

    public void LookAround()
    {
        if (ScreenState.IsLoading || Here == nameof(ScreenIds.WaittingPopup))
            return;

        _stepsSpentIn[Here] = _stepsSpentIn.GetValueOrDefault(Here) + 1;
        if (_lastUsed is not null)
            _leadsTo[_lastUsed] = Here;
    }

    /// <summary>A control within reach and where to press it; null when there is none.</summary>
    public (Spot Spot, string Place)? Choose()
    {
        // This order draws in proportion to the weights, so only the first few need a hit test.
        foreach (var spot in Spot.All().OrderBy(spot => -MathF.Log(1 - rng.Value) / Weight(spot)))
        {
            if (spot.Aim() is not { } place)
                continue;

            if (!ScreenState.IsLoading)
                _lastUsed = KeyOf(spot);
            _uses[KeyOf(spot)] = _uses.GetValueOrDefault(KeyOf(spot)) + 1;
            return (spot, place);
        }

        return null;
    }

    private static string KeyOf(Spot spot) => spot.Name.StartsWith("TopBar", StringComparison.Ordinal) ? spot.Name : $"{Here} {spot.Name}";

    private float Weight(Spot spot)
    {
        string key = KeyOf(spot);
        if (_errand?.IsMatch(spot.Object.Name) == true)
            return KeenWeight / (1 + _stepsSpentIn.GetValueOrDefault(Here) / StepsToTireOfAPlace);

        if (!_shunned.TryGetValue(key, out bool isShunned))
            _shunned[key] = isShunned = rng.Chance(ShunnedShare);
        float boredom = _stepsSpentIn.GetValueOrDefault(_leadsTo.GetValueOrDefault(key, "")) / StepsToTireOfAPlace;
        return (isShunned ? ShunnedWeight : 1) / (1 + boredom) / (1 + _uses.GetValueOrDefault(key));
    }

    // In a round with an errand it goes for the controls on the way to one place, and gets deeper than chance would take it;
    // an errand that is a chain follows its way step by step.
    private static readonly (Regex Road, Chain? Chain)[] Ways =
    [
        (RoadToTheFinish(), null), (RoadToTheTrack(), null), (Chain.ToTheCure.Road, Chain.ToTheCure), (RoadToTheFoal(), null),
        (RoadToTheMarket(), null), (RoadToTheMail(), null), (RoadToThePrivateRace(), null), (RoadToThePublicRace(), null),
        .. Chain.All.Select(chain => (chain.Road, (Chain?)chain)),
    ];

    [GeneratedRegex(@"^(Race|Race\(Clone\)|Story|ToStory|StartRace|Sprint|Resume|SettingsOk)$")]
    private static partial Regex RoadToTheFinish();

    [GeneratedRegex(@"^(Training|Train|TrainThisWeek|TrainAgain|Next|OK|Yes|Confirm|Cure|ToRanch|ToOnsen|BuyStall|NextStall)$")]
    private static partial Regex RoadToTheTrack();

    [GeneratedRegex(@"^(MENU_BREEDING|Breeding|PickSire|PickDam|SearchCards|Select|ToBreeding|Next|Breed|Confirm|GoToFoal|MeetFoal|FoalName|OK)$")]
    private static partial Regex RoadToTheFoal();

    [GeneratedRegex(@"^(MENU_MARKET|Bid|BuyOut|PlaceBid|OK|Refresh|YourCards|Sell|ListCard|ForRent|OfferRent|CancelListing|Rent|A_TAB_\w+|Withdraw)$")]
    private static partial Regex RoadToTheMarket();

    [GeneratedRegex(@"^(MENU_MAIL|MB_TAB_\w+|Mail|ConfirmSale|DeclineSale|OK|Refresh)$")]
    private static partial Regex RoadToTheMail();

    [GeneratedRegex(@"^(Race|Private|PrivateRace|PrivateRaceTab|Create|Fee|Percent|Horse|Item \d|Submit|Yes|OK|Everyone|Tick|TickAll|Next|Records|PrivateRecord|PrivateRecords|Entrants|Register|InviteMore)$")]
    private static partial Regex RoadToThePrivateRace();

    [GeneratedRegex(@"^(Race|Story|SwitchKind|Public|PublicRaceTab|PublicRaces|Race\(Clone\)|Register|Confirm|OK|Records|RaceList|PublicRecords|Next|Replay|Done)$")]
    private static partial Regex RoadToThePublicRace();
}
