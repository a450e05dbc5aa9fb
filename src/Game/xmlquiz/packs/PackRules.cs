namespace CasualQuiz.Game;

/// <summary>
/// What a quiz needs of its questions beyond a readable document: some questions, each with a
/// text, and choices that fit the four answer bars with a right one among them.
/// </summary>
public static class PackRules
{
    /// <summary>The first rule the questions break, or null when the quiz can play them all.</summary>
    public static PackRefusal? Check(PackKind kind, IReadOnlyList<PackQuestion> questions)
    {
        if (questions.Count == 0)
            return new PackRefusal(PackFault.NoQuestions, "it holds no <Questions> element");
        foreach (var q in questions)
            if (Broken(kind, q) is { } refusal) return refusal;
        return null;
    }

    static PackRefusal? Broken(PackKind kind, PackQuestion q)
    {
        if (q.Question.Trim().Length == 0)
            return At(q, PackFault.EmptyQuestion, "Question", "its <Question> is empty or missing");
        if (kind == PackKind.TrueFalse) return null;
        // Trivia questions take two to four choices; a points-quiz question is true/false without any, or has four.
        bool fits = kind == PackKind.Trivia ? q.Choices.Length is >= 2 and <= 4 : q.Choices.Length is 0 or 4;
        if (!fits)
            return At(q, PackFault.ChoiceCount, "Answers", $"it has {q.Choices.Length} choices", q.Choices.Length.ToString());
        if (q.Choices.Length > 0 && Array.FindIndex(q.Choices, c => c.Trim().Length == 0) >= 0)
            return At(q, PackFault.EmptyChoice, "Choices", "one of its choices is empty");
        if (q.Choices.Length > 0 && q.CorrectChoices == 0)
            return At(q, PackFault.NoCorrectChoice, "correct", "none of its choices is marked correct=\"true\"");
        return null;
    }

    /// <summary>A refusal that points at question <paramref name="q"/>.</summary>
    public static PackRefusal At(PackQuestion q, PackFault fault, string field, string why, string value = "") =>
        new(fault, $"question {q.Number}: {why}", q.Place.Line, q.Place.Column, field, value, q.Number);
}
