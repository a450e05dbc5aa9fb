namespace CasualQuiz.Game;

/// <summary>Checks a loaded list before a game: questions without a right choice are dropped, an empty list is refused.</summary>
public static class QuizQuestions
{
    /// <summary>Removes the questions no answer can win (logged); false when nothing is left to ask.</summary>
    public static bool Playable(List<Trivo> questions)
    {
        for (int i = questions.Count - 1; i >= 0; i--)
        {
            if (Array.Exists(questions[i].Answer, a => a.Correct)) continue;
            Debug.LogWarning($"Question skipped, none of its choices is marked correct: \"{questions[i].Question}\"");
            questions.RemoveAt(i);
        }
        if (questions.Count > 0) return true;
        Debug.LogWarning("The question list is empty; the game does not start");
        return false;
    }
}
