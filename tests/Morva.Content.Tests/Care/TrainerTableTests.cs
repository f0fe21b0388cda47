using Morva.Content.Care;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>The game's own trainer table, as the older trainer window shows it.</summary>
public sealed class TrainerTableTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public TrainerTableTests()
    {
        _loop.Provide(ClientSettings.For("https://morva.example", "secret"));
        MorvaContent.Install(_loop);
        Scenes.Add(new LocalizationManager());
    }

    public void Dispose() => _loop.Dispose();

    // The table's trainers are the ones that the trainer menu shows, under the same names in the player's language and of the
    // same age.
    [Theory]
    [InlineData(LanguageSupported.EN, "Genji Morikawa", "Mei Kisaragi", "Tetsuo Hayami")]
    [InlineData(LanguageSupported.JP, "森川 源治", "如月 芽衣", "速水 鉄男")]
    public void The_table_names_its_trainers_as_the_rest_of_the_game_does(LanguageSupported language, params string[] names)
    {
        GameSettingsManager.LanguageSelect = language;

        var rows = TrainerPanels.Default().trainersData.listTrainer;

        Assert.Equal(names.Zip([54f, 39f, 62f]), rows.Select(row => (row.name, row.age)));
        Assert.All(rows, row => Assert.NotEqual("", row.description));
    }

    // The open window follows a change of language, and opens again in it, keeping the trainers unlocked and the one in use.
    [Fact]
    public void The_window_shows_its_trainers_in_the_language_chosen_since_it_opened()
    {
        GameSettingsManager.LanguageSelect = LanguageSupported.EN;
        var window = Scenes.Add(TrainerPanels.Window());
        _loop.RunFor(0.1f);
        var unlocked = TrainersManager.Instance.UnlockedTrainerData.ToList();
        string Shown(string name) => window.Descendants().Single(o => o.Name == "TrainerDetail").Descendants().Single(o => o.Name == name).Require<Label>().Text;
        Assert.Equal("Genji Morikawa", Shown("TrainerName"));
        var english = Shown("Description");

        GameSettingsManager.LanguageSelect = LanguageSupported.JP;
        _loop.RunFor(0.1f);
        Assert.Equal(("森川 源治", LocalizationManager.GetText("TRAINER_TABLE_ROOKIE")), (Shown("TrainerName"), Shown("Description")));
        Assert.NotEqual(english, Shown("Description"));

        window.Destroy();
        _loop.RunFor(0.1f);
        GameSettingsManager.LanguageSelect = LanguageSupported.EN;
        window = Scenes.Add(TrainerPanels.Window());
        _loop.RunFor(0.1f);
        Assert.Equal(("Genji Morikawa", english), (Shown("TrainerName"), Shown("Description")));
        Assert.Equal(unlocked, TrainersManager.Instance.UnlockedTrainerData);
    }
}
