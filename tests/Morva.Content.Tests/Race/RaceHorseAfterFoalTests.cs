/*
 * Stores a stable of two grown horses and a foal, picks the second grown horse, and checks that
 * the join window, the replay result, the ranking and the story share all show that one. The
 * theory's screen name selects a helper, which opens its screen on the shared loop and returns one
 * string: the coat's texture name for the screens with a 3D horse, the horse's name for the
 * others. The class is also the loop's transport, so no request leaves the test.
 */
using Morva.Content.Race;
using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Social;

namespace Morva.Content.Tests.Race;

/// <summary>
/// The race screens count the grown horses alone, the stable every stall. With a foal's stall before the race horse, first or
/// between two grown horses, each screen shows and names the race horse, not the one in the stall of the same number.
/// </summary>
public sealed class RaceHorseAfterFoalTests : IHttpTransport, IDisposable
{
    private const string Raced = "Red Admiral";

    private readonly GameLoop _loop;

    public RaceHorseAfterFoalTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData("join window's horse", 0, "body_s_002")]
    [InlineData("join window's horse", 1, "body_s_002")]
    [InlineData("replay result's horse", 0, "body_s_002")]
    [InlineData("replay result's horse", 1, "body_s_002")]
    [InlineData("ranking row of the player", 0, Raced)]
    [InlineData("ranking row of the player", 1, Raced)]
    [InlineData("share of a story win", 0, Raced)]
    [InlineData("share of a story win", 1, Raced)]
    public void Each_race_screen_shows_the_race_horse(string screen, int foalStall, string shown)
    {
        List<HouseHorseData> stable =
        [
            new() { id = 522, code = "g_d_004", horse_name = "Daisy Chain" },
            new() { id = 524, code = "g_s_002", horse_name = Raced },
        ];
        // Stall 0 gives foal, Daisy Chain, Red Admiral; stall 1 gives Daisy Chain, foal, Red
        // Admiral. The race horse is in stall 2 both times.
        stable.Insert(foalStall, new() { id = 523, code = "g_s_005", horse_name = "Little Button", is_pony = true });
        HorseStableManager.Instance.Store(new() { horses = [.. stable], current_slot = 4, max_slot = 4 });
        // Index 1 counts grown horses alone and so means Red Admiral. Read as a stall number it
        // would give Daisy Chain in the first case and the foal in the second, whose codes and
        // names all differ from the expected ones.
        HorseStableManager.Instance.currentStableIndex = 1;

        // The last arm takes any other name, so a new screen needs its own arm or it is tested as
        // the story share.
        Assert.Equal(shown, screen switch
        {
            "join window's horse" => CoatOf(JoinWindow().m_ui3DPrivateRace),
            "replay result's horse" => CoatOf(ReplayResult().horseController),
            "ranking row of the player" => HighlightedRow(),
            _ => StoryWinShare(),
        });
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(new HttpReply(200, """{"status":200,"message":"success","data":{}}"""));

    private InformationJoinRaceWindowController JoinWindow()
    {
        // The race details are in place before the window joins the scene, with registration still
        // open for an hour (3,600,000 ms).
        GameCenter.Instance.GameData.GetRaceInformationJoinRace = new()
        {
            id = 5,
            title = "Friendly Cup",
            closeRegister = Time.UtcNow.ToUnixTimeMilliseconds() + 3_600_000,
            horseDetailsDto = new() { horseId = 524, horseName = Raced },
        };
        var window = PrivateRaceLayouts.Join();
        Scenes.Add(Ui.Canvas("Join", 0, window));
        _loop.RunFor(2);
        return window.Require<InformationJoinRaceWindowController>();
    }

    private ReplayResultPopup ReplayResult()
    {
        var tree = ReplayLayouts.Result();
        Scenes.Add(Ui.Canvas("Result", 0, tree));
        _loop.RunFor(1);
        return tree.Require<ReplayResultPopup>();
    }

    // A ranking row that a scrolled list fills is the player's where it is the race horse's.
    private string HighlightedRow()
    {
        // The first row gets the race horse at position 1, the second Daisy Chain at position 2.
        ReplayRankingRecord[] rows = [RankingRows.Row(), RankingRows.Row()];
        foreach (var (place, row) in rows.Index())
        {
            Scenes.Add(Ui.Canvas("Ranking", 0, row.Owner));
            var (id, name) = place == 0 ? (524, Raced) : (522, "Daisy Chain");
            row.SetData(new ReplayRankingRecordData("RGP", new() { position = place + 1, horse = new() { id = id, horse_name = name } }, Color.White));
        }

        // Joining the names makes a wrong highlight visible: no marked row gives an empty string,
        // two give "Red Admiral,Daisy Chain", and neither equals the expected name.
        return string.Join(",", rows.Where(row => row.Is_User_Temp).Select(row => row.Text_NameHorse));
    }

    // The story result hands the share the name on the race's own record.
    private string StoryWinShare()
    {
        var popup = Scenes.Add(ShareContent.Moment()).Require<SharePopupController>();
        popup.Show(new SharePopupControllerProperties(new Sprite(new Texture(2, 2)), "link", Raced, racecourseId: "", ShareType.RaceWin));
        return popup.txtOnTop.Text;
    }

    private string? CoatOf(UI3DHorse view)
    {
        // Gives the view time to dress its horse. A body renderer or texture that is still missing
        // comes back as null, which fails the comparison instead of throwing.
        _loop.RunFor(1.5f);
        return view.m_horseSetTexture.m_bodyMeshRenderer?.Material.Texture?.Name;
    }
}
