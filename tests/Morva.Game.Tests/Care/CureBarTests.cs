/*
 * Fills a recovery bar with a stat, its gain and a unit, under either training status, and checks
 * the texts.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Net;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Care;

public sealed class CureBarTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0, "+5%", true)]
    [InlineData(1, "0%", false)]
    public void A_stat_against_a_percentage_shows_its_gain_unless_the_training_week_failed(int trainingStatus, string gain, bool shown)
    {
        // The bar reads this from the user rather than from its arguments: with status 1 the gain
        // of 5 passed below is written as "0%" and its label hidden.
        GameCenter.Instance.User.TrainingStatus = trainingStatus;
        var bar = Scenes.Add(new CureStatusRecoveryHandle
        {
            m_fillImage = new Image(),
            m_baseImage = new Image(),
            m_addImage = new Image(),
            m_baseValueTxt = new Label(),
            m_valueTxt = new Label(),
        });

        bar.UpdateStat(42.5f, 60, 5, "%");

        Assert.Equal(("42%", gain, shown), (bar.m_baseValueTxt.Text, bar.m_valueTxt.Text, bar.m_valueTxt.Owner.ActiveSelf));
    }
}
