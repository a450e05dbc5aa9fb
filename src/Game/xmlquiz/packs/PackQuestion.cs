namespace CasualQuiz.Game;

/// <summary>
/// What the pack checks need of one question, whatever its kind: where it starts, its text, its
/// picture reference, and its choices (texts and how many are right).
/// </summary>
public sealed record PackQuestion(int Number, (int Line, int Column) Place, string Question, string Image, string[] Choices, int CorrectChoices)
{
    public static PackQuestion Of(int number, (int, int) place, Trivo q) =>
        new(number, place, q.Question, q.Image, Array.ConvertAll(q.Answer, a => a.Choices), Array.FindAll(q.Answer, a => a.Correct).Length);

    public static PackQuestion Of(int number, (int, int) place, ToF q) => new(number, place, q.Question, "", Array.Empty<string>(), 0);

    public static PackQuestion Of(int number, (int, int) place, Questions q) =>
        new(number, place, q.Question, q.Image, Array.ConvertAll(q.Answer, a => a.Choices), Array.FindAll(q.Answer, a => a.Correct).Length);

    /// <summary>A reference of two characters or more names a picture; shorter ones mean none.</summary>
    public bool HasPicture => Image.Trim().Length >= 2;
}
