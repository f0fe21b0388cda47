/*
 * Drives the prize-split rows and the private race's information window through a real UI tree,
 * with the rig answering requests and advancing time. Each test adds its layout to the scene,
 * calls the handlers or setters directly, and then reads the texts, sprites and flags left behind.
 * xUnit creates a new instance for each test, so every test has its own rig, disposed when it
 * ends.
 */
using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Race;

public sealed class PrizeSplitTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_split_starts_with_three_places_leaves_out_empty_shares_and_stops_at_eighteen()
    {
        var (tree, rows, _, _) = PrivateRaceParts.Split(editable: true);
        Scenes.Add(Ui.Canvas("Split", 0, tree));
        // The three starting rows hold no share yet, so GetAllItem returns nothing although the
        // rows exist.
        Assert.Equal((3, 0), (rows.Rows.Count(), rows.GetAllItem().Length));

        // Twenty presses on top of three rows would make 23 without the cap, so the last presses
        // must add nothing.
        for (var press = 0; press < 20; press++)
            rows.AddRewards();
        Assert.Equal(RewardsRatioInfo.MostRows, rows.Rows.Count());

        var second = rows.Rows.ElementAt(1);
        second.OnClickChangeValuePosition("25");
        second.SetPercent("40");
        // The typed 25 is cut to 18 in both the field and the collected item. Single() also proves
        // that the rows without a share are left out.
        Assert.Equal(("18", 18, 40f), (second.m_textPos.Text, rows.GetAllItem().Single().position, rows.GetAllItem().Single().ratio));
    }

    // The suffix is the language's: Japanese writes every place with 着.
    [Theory]
    [InlineData(LanguageSupported.EN, "25", "18", "th")]
    [InlineData(LanguageSupported.EN, "2", "2", "nd")]
    [InlineData(LanguageSupported.EN, "0", "0", "rd")]
    [InlineData(LanguageSupported.EN, "-4", "-4", "rd")]
    [InlineData(LanguageSupported.JP, "2", "2", "着")]
    [InlineData(LanguageSupported.JP, "25", "18", "着")]
    public void A_typed_place_runs_to_18_and_shows_its_suffix(LanguageSupported language, string typed, string shown, string suffix)
    {
        _rig.ReadIn(language);
        var (tree, rows, _, _) = PrivateRaceParts.Split(editable: true);
        Scenes.Add(Ui.Canvas("Split", 0, tree));
        var third = rows.Rows.ElementAt(2);

        // The field holds the typed text before the handler runs, as it would after real typing,
        // so a shown 18 for 25 proves that the handler rewrote it.
        third.m_textPos.SetSilently(typed);
        third.OnClickChangeValuePosition(typed);

        // The line breaks after the suffix are part of the label's text, so the comparison has to
        // include them.
        Assert.Equal((shown, suffix + " \n \n \n"), (third.m_textPos.Text, third.m_textTh.Text));
    }

    [Fact]
    public void Editing_a_place_locks_the_one_edited_before_with_what_was_typed_and_gives_submit_and_cancel_the_disabled_face()
    {
        var window = PrivateRaceLayouts.Information();
        Scenes.Add(Ui.Canvas("Information", 0, window));
        var information = window.Require<PrivateRaceInformationWindowController>();
        var rows = window.GetInChildren<RewardsRatioInfo>()!.Rows.ToArray();
        var add = window.GetAllInChildren<Button>(includeInactive: true).Single(button => button.Owner.Name == "AddPlace");
        Sprite?[] Faces() => [information.m_submitBtn.Owner.Require<Image>().Sprite, information.m_cancelBtn.Owner.Require<Image>().Sprite];

        // Opening the second row is what closes the first; its 60 must survive the locking without
        // a separate confirmation.
        rows[0].OnClickEdit();
        rows[0].SetPercent("60");
        Assert.True(rows[0].m_textPercent.Interactable);
        rows[1].OnClickEdit();
        Assert.Equal((false, true, "60"), (rows[0].m_textPercent.Interactable, rows[1].m_textPercent.Interactable, rows[0].m_textPercent.Text));
        Assert.False(add.Interactable);
        Assert.Equal([information.m_disImg, information.m_disImg], Faces());
        // Only the sprites look disabled: both buttons stay interactable while a row is being
        // edited, so do not read their state from the picture.
        Assert.True(information.m_submitBtn.Interactable && information.m_cancelBtn.Interactable);

        // A touch elsewhere in the window ends the editing, which locks the open row, frees the
        // add button and restores the two normal sprites.
        information.OnButtonTouch();
        Assert.False(rows[1].m_textPercent.Interactable);
        Assert.True(add.Interactable);
        Assert.Equal([information.m_submitEnb, information.m_cancelEnb], Faces());
    }

    [Fact]
    public void Choosing_none_soon_after_a_horse_keeps_the_horse_hidden()
    {
        // Paths ending in /horses get the one-horse list; any other request gets the race's
        // detail.
        _rig.Reply = request => new HttpReply(200, new Uri(request.Url).AbsolutePath.EndsWith("/horses", StringComparison.Ordinal)
            ? """{"status":200,"message":"success","data":[{"horseId":7,"horseName":"Swift","horseCode":"h_01"}]}"""
            : """{"status":200,"message":"success","data":{"title":"Cup","fee":100,"horseLimitMax":12}}""");
        var window = PrivateRaceLayouts.Information();
        Scenes.Add(Ui.Canvas("Information", 0, window));
        // Lets the window finish loading, since the dropdown needs the horse list before index 1
        // can mean horse 7; index 0 is no horse.
        _rig.Loop.RunFor(1);
        var information = window.Require<PrivateRaceInformationWindowController>();
        var model = information.m_ui3DPrivateRaceInfo.MHorseModel;

        information.OnDropdownValueChange(1);
        // The choice is withdrawn after only 0.2 seconds, and the 2 seconds that follow give a
        // late display of the first horse time to appear wrongly.
        _rig.Loop.RunFor(0.2f);
        information.OnDropdownValueChange(0);
        _rig.Loop.RunFor(2);

        Assert.Equal((-1, false, false), (information.HorseId, model.ActiveSelf, information.m_horseClass.ActiveSelf));
        // Choosing the horse again with the same 2-second wait does show the model, so the hidden
        // result above is not just a wait that was too short.
        information.OnDropdownValueChange(1);
        _rig.Loop.RunFor(2);
        Assert.Equal((7, true), (information.HorseId, model.ActiveSelf));
    }

    [Fact]
    public void A_stored_share_without_a_percentage_shows_its_amount()
    {
        var (tree, rows) = PrivateRaceParts.RecordSplit();
        Scenes.Add(Ui.Canvas("Record", 0, tree));
        // The second place has a ratio of 0 and an amount of 500, so its row falls back to the
        // amount, while 12.345 keeps all its decimals.
        rows.SetRewards(
        [
            new RewardsRatioDtos { position = 1, ratio = 40 }, new RewardsRatioDtos { position = 2, ratio = 0, amount = 500 },
            new RewardsRatioDtos { position = 3, ratio = 12.345f },
        ]);
        var shown = tree.GetAllInChildren<RewardsRatioItem>().Select(row => row.m_textPercent.Text);
        Assert.Equal(["40 %", PrivateRaceNotices.Rgp(500), "12.345 %"], shown);
        // Rows of a record are read-only: the edit button is hidden and the percentage field takes
        // no input.
        Assert.All(tree.GetAllInChildren<RewardsRatioItem>(), row => Assert.False(row.m_editBtn.ActiveSelf || row.m_textPercent.Interactable));
    }
}
