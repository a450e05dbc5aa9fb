namespace CasualQuiz.Game;

/// <summary>
/// The texts of the whole numbers 0 to <see cref="Count"/> − 1, each built once, the first time it is
/// asked for, and kept: a display that ticks over (a clock) makes no new string. Numbers outside the
/// range are built every time they are asked for.
/// </summary>
public sealed class NumberTextCache
{
    private readonly string?[] _texts;
    private readonly Func<int, string> _build;

    public NumberTextCache(int count, Func<int, string> build)
    {
        _texts = new string?[count];
        _build = build;
    }

    public int Count => _texts.Length;

    /// <summary>Builds the texts of 0 to <paramref name="upTo"/> now (those in range), so showing them later builds nothing.</summary>
    public void Warm(int upTo)
    {
        for (int n = 0; n <= upTo && n < _texts.Length; n++) _texts[n] ??= _build(n);
    }

    public string Text(int number) => (uint)number < (uint)_texts.Length ? _texts[number] ??= _build(number) : _build(number);
}
