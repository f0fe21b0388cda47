/*
 * Checks that the sample data behind the tutorial fits together: drawn parent cards, their foal,
 * training lists, race field and owner's name. The samples come from the TutorialManager that the
 * constructor installs. A foal is found by the key that TutorialData.Combine makes of the dam's
 * code and the sire's, in that order, so each pair of parents needs its own entry.
 */
using Morva.Engine;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Tutorial;

namespace Morva.Content.Tests;

public sealed class TutorialSampleTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();
    private readonly TutorialData _samples;

    public TutorialSampleTests()
    {
        foreach (var manager in MorvaContent.Install(_loop).Managers)
            Scenes.Add(manager());

        _samples = TutorialManager.Instance!._TutData!;
    }

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void The_drawn_cards_lead_to_their_details_and_their_foal()
    {
        // Asked before the first dam is drawn, when there must be no code yet.
        Assert.Equal("", _samples.GetCardDamCode());
        // Stores a sire code that matches no sample. A card must still come back, and
        // GetCardSireCode must then name that card and not this text.
        Prefs.SetString(TutorialData.k_cardSireHorse, "not a sample");

        var dam = _samples.GetCardDamHorse();
        var sire = _samples.GetSireCardBreedingInfo();

        Assert.Equal(dam.code, _samples.GetDamCardBreedingInfo().card_info?.code);
        Assert.Equal(sire.card_info?.code, _samples.GetCardSireCode());
        var pair = TutorialData.Combine(dam.code, sire.card_info?.code ?? "");
        // Single throws unless exactly one foal carries the pair's key, so missing and doubled
        // samples both fail.
        Assert.Equal(7, _samples.tutorialData.GetStableHorseDatas().Single(foal => foal.combine == pair)
            .data!.horses[0].horse_stats.Count);
        Assert.NotEmpty(_samples.tutorialData.GetCardInfoDatas().Single(foal => foal.combine == pair)
            .data!.horse_skills[0].skill.code);
    }

    // The stable reads the sample training lists only while the tutorial shows, and they name the week's default choice.
    [Fact]
    public void The_stable_reads_the_sample_training_lists_while_the_tutorial_shows()
    {
        // Must be read before the flag below is set, because that flag is what makes the lists
        // available.
        Assert.Null(StableWindowController.TrainingInfoSample);

        TutorialManager.Instance!.isForTestTutorial = true;
        var lists = StableWindowController.TrainingInfoSample?.data;

        Assert.NotNull(lists);
        var choice = TrainingPreview.FirstChoice(lists, surfaceId: 0);
        Assert.All(new[] { choice.levelCode, choice.surfaceCode, choice.typeCode }, code => Assert.False(string.IsNullOrEmpty(code)));
    }

    [Fact]
    public void A_foals_pedigree_joins_those_of_its_parents()
    {
        var (dam, sire) = (_samples.GetDamCardBreedingInfo(), _samples.GetSireCardBreedingInfo());
        var pair = TutorialData.Combine(dam.card_info?.code ?? "", sire.card_info?.code ?? "");

        var foal = _samples.tutorialData.GetCardInfoDatas().Single(sample => sample.combine == pair).data!.card_pedigree;

        // Each ancestor sits one generation further back for the foal: the dam's sire_card is its
        // d_sire_card, and the sire's d_dam_card is its sd_dam_card.
        Assert.Equal(
            [sire.card_info?.code, dam.card_pedigree.sire_card.card_info.code, sire.card_pedigree.d_dam_card.card_info.code],
            new[] { foal.sire_card, foal.d_sire_card, foal.sd_dam_card }.Select(ancestor => ancestor.card_info.code));
        Assert.NotEmpty(Assert.Single(foal.sd_dam_card.card_abilities).ability.code);
    }

    [Fact]
    public void The_race_has_a_full_field_in_gate_colours_and_a_reward()
    {
        var holder = HorseRaceStoryDataManager.Required;
        // Both lists are the same before the field is drawn, so the draw gets the default horses
        // from either.
        holder.raceHorseListDefault800 = holder.raceHorseListDefault;
        _samples.InitRandomHorse();

        var field = holder.horseRandoms;
        var plain = HorseRaceStoryDataManager.RacingRecordOf(_samples._fakeHorseRaceData);
        Assert.Equal(Enumerable.Range(1, 18), field.Select(runner => runner.no));
        // The counts come in the order in which each colour first appears: six colours of two
        // runners and then two of three make the 18.
        Assert.Equal([2, 2, 2, 2, 2, 2, 3, 3], field.CountBy(runner => runner.color).Select(group => group.Value));
        // The first runner is the sample horse with 200 more iq and 10 more speed, and its muscle
        // unchanged.
        Assert.Equal((plain.iq + 200, plain.speed + 10, plain.muscle),
            (field[0].storyRace.iq, field[0].storyRace.speed, field[0].storyRace.muscle));
        // Without this, the equal muscle above could be nothing more than zero against zero.
        Assert.True(plain.muscle > 0);
        Assert.Equal(1, Json.Read<ServerResultDataModel<RaceResultData>>(_samples.storyRaceResult)!.data!.result.position);
        Assert.NotEmpty(Json.Read<HorseCharacteristicModel>(_samples.characteristicData)!.data!.GetUsedCharacteristic().code);
    }

    /// <summary>
    /// A missing last name leaves the joining space, as in "Aki ". The fixed name appears when both
    /// parts are empty or null.
    /// </summary>
    [Theory]
    [InlineData("Aki", "Sato", "Aki Sato")]
    [InlineData("Aki", "", "Aki ")]
    [InlineData("", "", "quorvanta")]
    [InlineData(null, null, "quorvanta")]
    public void The_horse_races_under_its_owners_name(string? first, string? last, string shown)
    {
        var owner = _samples._fakeHorseRaceData.user.userInfo;
        (owner.firstName, owner.lastName) = (first!, last!);

        var name = _samples.GetHorseRecord().userName;

        Assert.Equal((shown, shown), (name.realName, name.userName));
    }
}
