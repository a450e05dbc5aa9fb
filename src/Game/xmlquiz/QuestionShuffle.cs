namespace CasualQuiz.Game;

/// <summary>
/// The quizzes' shuffle: for each position from the first to the last, a position drawn uniformly
/// from there to the end (inclusive) is swapped in. Draws from the engine's seedable generator.
/// </summary>
public static class QuestionShuffle
{
    public static void Shuffle<T>(IList<T> list)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            int j = Random.Range(i, count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
