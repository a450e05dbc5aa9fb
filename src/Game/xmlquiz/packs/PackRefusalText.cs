namespace CasualQuiz.Game;

/// <summary>The texts of the pack popups in the six languages, refusals with what is wrong and where.</summary>
public static class PackRefusalText
{
    const int MaxValue = 40;

    /// <summary>The file's name, then the reason with its line, column, field, value and question filled in.</summary>
    public static string[] For(PackRefusal refusal)
    {
        var file = UiTexts.Format("pack_refused_file", refusal.File);
        var reason = UiTexts.Format("pack_fault_" + refusal.Fault, refusal.Line, refusal.Column, refusal.Field, Excerpt(refusal.Value), refusal.Question);
        var six = new string[6];
        for (int i = 0; i < six.Length; i++) six[i] = refusal.File.Length == 0 ? reason[i] : file[i] + "\n\n" + reason[i];
        return six;
    }

    /// <summary>"“Title”: 12 questions. You will find it among the categories of …".</summary>
    public static string[] Added(PlayerPack pack)
    {
        var quiz = UiTexts.Get(QuizTextId(pack.Kind));
        var body = UiTexts.Get("pack_added_body");
        var six = new string[6];
        for (int i = 0; i < six.Length; i++) six[i] = string.Format(body[i], pack.DisplayTitle, pack.QuestionCount, quiz[i]);
        return six;
    }

    public static string QuizTextId(PackKind kind) => "pack_quiz_" + PackKinds.NameOf(kind);

    static string Excerpt(string value)
    {
        string line = value.ReplaceLineEndings(" ").Trim();
        return line.Length <= MaxValue ? line : line[..MaxValue] + "…";
    }
}
