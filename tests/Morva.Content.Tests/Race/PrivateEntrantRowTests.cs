/*
 * Fills one entrant row with a horse and reads back its two names and the state of its remove
 * button. The row comes from the list's own factory and is attached to the content before it gets
 * data, on a canvas with no scene around it.
 */
using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Race;

namespace Morva.Content.Tests.Race;

/// <summary>A joined horse of a private race as its row shows it, and whether it can be removed.</summary>
public sealed class PrivateEntrantRowTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;

    public PrivateEntrantRowTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    public Task<HttpReply> Send(HttpRequest request, CancellationToken cancellation) => Task.FromResult(new HttpReply(200, "{}"));

    [Theory]
    [InlineData("Thunderbolt Express", "   ", false, "Thunderbolt Ex...", "quorvanta")]
    [InlineData("Short", "An owner with a very long nickname", false, "Short", "An owner with a very long...")]
    [InlineData("Mine", "me", true, "Mine", "me")]
    public void Names_are_cut_and_the_own_horse_cannot_be_removed(string name, string nickname, bool isUser, string shownName, string shownOwner)
    {
        var (tree, list) = PrivateRaceParts.RemovableEntrants();
        Scenes.Add(Ui.Canvas("Entrants", 0, tree));
        var row = list.m_raceRecord();
        list.m_content.AddChild(row.Owner);
        row.RecordApply(true);

        row.SetDataPrivateRace(new HorseDetailsDto { horseId = 7, horseName = name, nickName = nickname, yearAge = 3, weight = 480 }, 1, isUser);

        // The long horse name keeps 14 characters before its dots and the long nickname 25, while
        // short ones stay whole. A nickname of blanks alone gives way to a fixed text.
        Assert.Equal((shownName, shownOwner), (row.textHorseName.Text, row.textUsername.Text));
        Assert.Equal(!isUser, row.removeBtn!.Interactable);
        // Refusing presses and being invisible are checked apart: the player's own horse needs
        // both, and any other shows its button at full alpha.
        Assert.Equal(isUser ? 0f : 1f, row.removeBtn!.Owner.GetOrAdd<CanvasGroup>().Alpha);
    }
}
