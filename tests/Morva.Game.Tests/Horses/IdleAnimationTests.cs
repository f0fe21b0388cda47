/*
 * Runs animators in a headless loop to check two random choices: the idle a horse wakes into, and
 * the variant number drawn on entering a state. Both tests repeat the draw many times and look at
 * the spread, since one result would prove nothing.
 */
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Game.Horses;
using Morva.Game.Race;

namespace Morva.Game.Tests.Horses;

public sealed class IdleAnimationTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_waking_horse_picks_each_of_the_four_idles_as_often_but_not_at_once()
    {
        // With four idles each should get about 100 of the 400 horses. The allowed 60 to 140 is
        // over four standard deviations each way, so chance failures are very rare.
        const int Horses = 400;
        Animator[] animators = [.. Enumerable.Range(0, Horses).Select(_ =>
        {
            var animator = new Animator([new AnimatorState("Rest"), .. HorseStates.Idles.Select(idle => new AnimatorState(idle))]);
            Scenes.Add(new SceneObject().With(animator, new RandomIdleAanimation()));
            return animator;
        })];

        _loop.RunFor(0.25f);
        Assert.All(animators, animator => Assert.True(animator.IsPlaying("Rest")));

        // Times add up: still resting at 0.25 seconds, in an idle by 0.35.
        _loop.RunFor(0.1f);
        Assert.All(HorseStates.Idles, idle =>
            Assert.InRange(animators.Count(animator => animator.IsPlaying(idle)), Horses / 4 - 40, Horses / 4 + 40));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void Entering_a_state_draws_a_variant_from_one_to_the_range(int range, bool racing)
    {
        var animator = new Animator(new AnimatorState("Rest"), new AnimatorState("Fidget") { Behaviours = [new RandomBehavior { Range = range }] });
        var horse = Scenes.Add(new SceneObject().With(animator));
        var rig = racing ? horse.Add(new AnimationHorseController()) : null;

        var drawn = new HashSet<int>();
        for (int entry = 0; entry < 60; entry++)
        {
            // Alternating states makes every second step a fresh entry, 30 draws in all. Starting
            // with "Fidget" means a number is drawn before the first one is recorded.
            animator.Play(entry % 2 == 0 ? "Fidget" : "Rest");
            _loop.RunFrames(1);
            drawn.Add(animator.GetInt("IDInt"));
            if (rig is not null)
                Assert.Equal(animator.GetInt("IDInt"), rig.IDInt);
        }

        Assert.Equal(Enumerable.Range(1, range), drawn.Order());
    }
}
