namespace CasualQuiz.Platform;

/// <summary>Tweens a value read and written through a getter and a setter.</summary>
public sealed class ValueTweener<T> : Tweener
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T>? _add;
    private readonly Func<T, T, T>? _subtract;
    private T _from = default!;
    private T _to;
    private T _baseFrom = default!;
    private T _baseTo;
    private int _shiftedLoops;
    private bool _fromSet;

    /// <summary>
    /// <paramref name="lerp"/> must not clamp (overshooting eases go past the end); <paramref name="add"/> and
    /// <paramref name="subtract"/> let incremental loops build on each other.
    /// </summary>
    public ValueTweener(Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> lerp,
        Func<T, T, T>? add = null, Func<T, T, T>? subtract = null)
    {
        _get = get;
        _set = set;
        _to = _baseTo = to;
        _lerp = lerp;
        _add = add;
        _subtract = subtract;
        Duration = Math.Max(0f, duration);
    }

    public T StartValue => _from;
    public T EndValue => _to;

    /// <summary>Starts from this value instead of the current one (set at once).</summary>
    public ValueTweener<T> From(T from)
    {
        _from = _baseFrom = from;
        _fromSet = true;
        _set(from);
        return this;
    }

    /// <summary>Changes the end value while running (a follower chasing a moving goal).</summary>
    public ValueTweener<T> ChangeEndValue(T to)
    {
        _to = _baseTo = to;
        _from = _baseFrom;
        _shiftedLoops = 0;
        return this;
    }

    protected override void Begin()
    {
        if (!_fromSet) _from = _baseFrom = _get();
    }

    protected override void Apply(float eased)
    {
        if (LoopKind == LoopType.Incremental) ShiftTo(LoopIndex);
        _set(_lerp(_from, _to, eased));
    }

    /// <summary>Incremental loops: loop n runs from start + n·change to end + n·change.</summary>
    private void ShiftTo(int loop)
    {
        if (_add is null || _subtract is null || loop == _shiftedLoops) return;
        var change = _subtract(_baseTo, _baseFrom);
        while (_shiftedLoops < loop) { _from = _add(_from, change); _to = _add(_to, change); _shiftedLoops++; }
        while (_shiftedLoops > loop) { _from = _subtract(_from, change); _to = _subtract(_to, change); _shiftedLoops--; }
    }
}
