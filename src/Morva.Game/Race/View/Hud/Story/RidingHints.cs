namespace Morva.Game.Race;

/// <summary>Says what has gone wrong with the ride and what to do about it, one thing at a time.</summary>
public sealed class RidingHints : Component
{
    private const float TiredSeconds = 4;

    /// <summary>A horse ahead comes and goes from frame to frame, and the advice has to stay long enough to be read.</summary>
    private const float BoxedInSeconds = 1.2f;

    public required WhipAdvice showTheWhip;
    public required WhipAdvice strikeOnce;
    public required SceneObject boxedIn;
    public required SceneObject tired;

    private HorsePlayerControlHandle? _horse;
    private float _tiredSeconds;
    private float _boxedInUntil;

    public void Setup(HorseControlHandle horse) => _horse = horse as HorsePlayerControlHandle;

    protected override void LateUpdate()
    {
        if (_horse is not { } horse)
            return;

        var isLost = horse._IsLoseControl;
        showTheWhip.Show(isLost && horse.IsNervousHorse, horse.CountWhip);
        strikeOnce.Show(isLost && !horse.IsNervousHorse, horse.CountWhip);

        var tellsOfTiring = !isLost && horse._HorseRacingHandle.IsTired && _tiredSeconds < TiredSeconds;
        tired.SetActive(tellsOfTiring);
        if (tellsOfTiring)
            _tiredSeconds += Time.Delta;

        if (horse.HorseInTheWay is not null)
            _boxedInUntil = Time.Now + BoxedInSeconds;
        boxedIn.SetActive(!isLost && !tellsOfTiring && Time.Now < _boxedInUntil);
    }
}

/// <summary>The banner that asks for one kind of whip, its count of strokes, and the ring around that whip's button.</summary>
public sealed record WhipAdvice(SceneObject Banner, SceneObject[] Strokes, SceneObject Ring)
{
    public void Show(bool shown, int strokes)
    {
        Banner.SetActive(shown);
        Ring.SetActive(shown);
        for (var i = 0; shown && i < Strokes.Length; i++)
            Strokes[i].SetActive(i < strokes);
    }
}
