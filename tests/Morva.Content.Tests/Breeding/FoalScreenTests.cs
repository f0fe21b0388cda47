/*
 * Drives the stable naming, new member and older tack windows on a running game loop, with the
 * test class itself as the HTTP transport. The constructor starts the loop and seeds two stable
 * horses; tests then open a layout through Show, work its controls and, where a result needs time,
 * run the loop before asserting. Send notes the path of a request in _asked and answers horse
 * paths with _naming, so a test that wants a refusal must set that field before clicking. Horses,
 * user data and signals live in shared objects outside the test instance.
 */
using Morva.Content.Breeding;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Horses;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Breeding;

/// <summary>The screens of the foal and the tack that no other screen opens, against answers of our own.</summary>
public sealed class FoalScreenTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    /// <summary>
    /// Absolute paths without host or query, in the order they were sent.
    /// </summary>
    private readonly List<string> _asked = [];
    /// <summary>
    /// Read when a horse request arrives, so replacing it before the click is enough to change the
    /// outcome.
    /// </summary>
    private HttpReply _naming = new(200, """{"status":200,"message":"success","data":{}}""");

    public FoalScreenTests()
    {
        _loop = ScreenLoop.Start(this);
        // Horse 7 carries the literal text NULL as its name and horse 8 is given none. The naming
        // tests expect the first entry to be the one named, and a refusal to leave that text
        // standing.
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 7, horse_name = "NULL" }, new HouseHorseData { id = 8 }];
    }

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void The_stable_naming_window_names_the_first_horse_and_announces_it()
    {
        var window = Show(FoalLayouts.StableName()).Require<InputNameHorseWindowController>();
        var heard = 0;
        Action count = () => heard++;
        Signals.Get<UpdateHorseNameSignal>().AddListener(count);

        // Spaces alone must keep OK disabled, although the field is not empty.
        window.inputField.Text = "   ";
        Assert.False(window.okBtn.Interactable);
        window.inputField.Text = "Quiet Harbour";
        Assert.True(window.okBtn.Interactable);
        window.okBtn.Click();
        _loop.RunFor(1);

        // Other requests may be noted too, so only horse paths are compared; one entry proves a
        // single request, for horse 7 and not 8.
        Assert.Equal(["/api/v1/horse/7"], _asked.Where(path => path.StartsWith("/api/v1/horse/")));
        Assert.Equal("Quiet Harbour", HorsesManager.Instance.houseHorseInfos[0].horse_name);
        Assert.Equal(1, heard);
        Signals.Get<UpdateHorseNameSignal>().RemoveListener(count);
    }

    [Fact]
    public void A_refused_name_leaves_the_horse_unnamed_and_the_window_ready_again()
    {
        // The refusal sits in the body: HTTP status 200 around an inner status of 400.
        _naming = new(200, """{"status":400,"message":"horse_name_is_invalid","data":{}}""");
        var window = Show(FoalLayouts.StableName()).Require<InputNameHorseWindowController>();
        window.inputField.Text = "<b>Bad</b>";
        window.okBtn.Click();
        _loop.RunFor(1);

        Assert.Equal("NULL", HorsesManager.Instance.houseHorseInfos[0].horse_name);
        Assert.True(window.okBtn.Interactable);
        Assert.Equal("<b>Bad</b>", window.inputField.Text);
    }

    [Fact]
    public void The_new_member_window_shows_the_registered_foal_from_the_reply_even_beside_an_unnamed_one()
    {
        var user = Game.Net.GameCenter.Instance.User;
        // Stamina has different ranks, B now and S at most, so sprites put in each other's place
        // would fail the test.
        user.NewBreedingHorseInfo = System.Text.Json.Nodes.JsonNode.Parse("""
            {"id":12,"gender":true,"weight":480,
             "horse_stats":[{"statMasters":{"name":"Stamina"},"rank":"B","max_rank":"S"},{"statMasters":{"name":"Power"},"rank":"A","max_rank":"A"}],
             "horse_abilities":[{"ability":{"code":"TW_INFO_SIRE"}},{"ability":{"code":"TW_INFO_MARE"}}]}
            """)!.AsObject();
        // The unnamed foal differs in id and gender from the registered one, which shows which of
        // the two each result came from.
        user.NewBreedingInterruptHorseData = new Game.Net.HorseDetailData { id = 7, gender = false };
        try
        {
            var window = Show(FoalLayouts.NewMember()).Require<BreedingNewMemberWindowController>();
            window.Show(new WindowProperties());

            Assert.Equal(LocalizationManager.GetText("TW_INFO_SIRE"), window.genderTxt.Text);
            Assert.Equal((window.GetSpriteRank("B"), window.GetSpriteRank("S")), (window.infoStamina.m_rankLeftSprite.Sprite, window.infoStamina.m_maxRankSprite.Sprite));
            // Two abilities fill the first two of four labels; the others must be blank.
            Assert.Equal([LocalizationManager.GetText("TW_INFO_SIRE"), LocalizationManager.GetText("TW_INFO_MARE"), "", ""], window.listAbilityTexts.Select(text => text.Text));
            // Naming goes to the unnamed foal, 7, while the window shows the registered one, 12.
            Assert.Equal(7, FoalNaming.FoalId());
        }
        finally
        {
            (user.NewBreedingHorseInfo, user.NewBreedingInterruptHorseData) = (null, null);
        }
    }

    [Fact]
    public void The_older_tack_window_makes_ten_horse_records_and_only_notes_a_choice()
    {
        var root = Show(OutfitContent.OlderWindow());
        var window = root.Require<RaceOutFitWindow>();
        // Made again, the list holds the same ten: it clears what it held first.
        window.horseItemView.CreateRecords();
        // The loop does not run between the remaking and this count, so the old rows must be gone
        // at once.
        var records = window.horseItemView.ContentTransform.GetAllInChildren<OutFitItemHandler>();

        Assert.Equal(RaceOutFitWindow.RecordCount, records.Count);
        Assert.Equal(RaceOutFitWindow.RecordCount, window.horseItemView.ContentTransform.ChildCount);
        Assert.Empty(window.jokeyItemView.ContentTransform.Children);
        // Records count from zero, so the third one reports 2.
        records[2].button.Click();
        _loop.RunFor(1);
        Assert.Equal(["horse item select 2"], window.Chosen);
        Assert.DoesNotContain(_asked, path => path.Contains("outfit"));
    }

    [Fact]
    public void An_older_tack_row_marks_itself_equipped_and_its_shop_button_is_live()
    {
        var root = Show(OutfitContent.OlderWindow());
        var row = root.GetAllInChildren<ItemBoxUIElementHandle>()[0];
        // The row's buttons are told apart by object name; Single fails if a name is absent or
        // appears twice.
        var equip = row.Owner.GetAllInChildren<Button>().Single(button => button.Owner.Name == "Equip");
        var buy = row.Owner.GetAllInChildren<Button>().Single(button => button.Owner.Name == "Buy");

        equip.Click();
        _loop.RunFor(1);

        Assert.Equal("EQUIPPED", row.txtEquipButton?.Text);
        Assert.Equal(Color.Hex("#0A9400"), row.imgEquipButton?.Color);
        Assert.True(buy.Interactable);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        _asked.Add(path);
        return Task.FromResult(path.StartsWith("/api/v1/horse/") ? _naming : new HttpReply(200, """{"status":200,"data":null}"""));
    }

    /// <summary>
    /// Adds the tree to the scene and runs one second before handing the same tree back, so callers
    /// look up their controller on a window that has already had time to start.
    /// </summary>
    private SceneObject Show(SceneObject tree)
    {
        Scenes.Add(tree);
        _loop.RunFor(1);
        return tree;
    }
}
