namespace Morva.Engine;

/// <summary>Tweens, pauses and callbacks on one time line. Each member takes its start value when its turn comes.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _members = [];
    private float _lastStart;
    private float _position;

    internal Sequence() : base(0f) { }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Adds a tween that starts together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds a pause after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += MathF.Max(seconds, 0f);
        return this;
    }

    /// <summary>Adds a call after everything so far.</summary>
    public Sequence AppendCallback(Action call) => Append(Delay(0f, call));

    /// <summary>Adds a tween at a time from the sequence's start.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        tween.IsInSequence = true;
        _members.Insert(_members.FindLastIndex(member => member.Start <= at) + 1, (at, tween));
        Duration = MathF.Max(Duration, at + tween.FullDuration);
        return this;
    }

    private protected override void Rewind() => MoveBack(0f);

    private protected override void Apply(float time)
    {
        if (time < _position)
        {
            MoveBack(time);
            return;
        }

        _position = time;
        for (int i = 0; i < _members.Count && !IsGone; i++)
            _members[i].Tween.Seek((double)time - _members[i].Start);
    }

    private void MoveBack(float time)
    {
        _position = time;
        for (int i = _members.Count - 1; i >= 0; i--)
        {
            var (start, tween) = _members[i];
            if (start + tween.FullDuration >= time)
                tween.SeekBack(time - start);
        }
    }
}
