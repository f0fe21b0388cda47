using Morva.Content.Care;
using Morva.Engine;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>The game's own trainer table, as the older trainer window shows it.</summary>
public sealed class TrainerTableTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public TrainerTableTests()
    {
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
}
