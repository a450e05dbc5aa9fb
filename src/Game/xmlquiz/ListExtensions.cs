namespace CasualQuiz.Game;

/// <summary>In-place shuffle of any list.</summary>
public static class ListExtensions
{
    /// <summary>
    /// Shuffles the list in place with a generator seeded from the millisecond part (0 to 999) of the
    /// clock, so two shuffles in the same millisecond give the same permutation for lists of one length.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list) => Shuffle(list, DateTime.Now.Millisecond);

    /// <summary>The same shuffle with the millisecond given (tests replay a permutation with it).</summary>
    public static void Shuffle<T>(this IList<T> list, int millisecond)
    {
        var rng = new System.Random(millisecond);
        for (int n = list.Count; n >= 2; n--)
        {
            int k = rng.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
