namespace CasualQuiz.Game;

/// <summary>
/// The categories of the two category quizzes: where each one's questions come from and the stem of
/// its stored-settings keys. The category screens are built from these lists and nothing else, so a
/// new source of questions joins the quizzes by adding its entries here.
/// </summary>
public static class TriviaCategorySet
{
    /// <summary>One category: its name on screen, picture, source, packaged document and key stem.</summary>
    public sealed record Category(string Name, string Icon, DownloadMode Mode, string Offline, string Online, string Key);

    /// <summary>The categories of the quiz with a button per category.</summary>
    public static IReadOnlyList<Category> Categories() => new Category[]
    {
        new("Animals", "icons/quiz/animals.png", DownloadMode.Offline, "trivia_animals", "", "TriviaAnimals"),
        new("Food", "icons/quiz/food.png", DownloadMode.Offline, "trivia_food", "", "TriviaFood"),
        new("Around the world", "icons/quiz/geography.png", DownloadMode.Offline, "trivia_world", "", "TriviaWorld"),
        new("Science", "icons/quiz/science.png", DownloadMode.Hybrid, "trivia_science", OnlineContent.TriviaPack, "TriviaScience"),
        new("History", "icons/quiz/history.png", DownloadMode.Offline, "trivia_history", "", "TriviaHistory"),
        new("General knowledge", "icons/quiz/general.png", DownloadMode.Offline, "trivia_general", "", "TriviaGeneral"),
        new("Online mix", "icons/quiz/technology.png", DownloadMode.Online, "", OnlineContent.TriviaPack, "TriviaOnline"),
    };

    /// <summary>The categories the roulette turns over.</summary>
    public static IReadOnlyList<Category> Roulette() => new Category[]
    {
        new("Capitals", "icons/quiz/geography.png", DownloadMode.Offline, "roulette_capitals", "", "RouletteCapitals"),
        new("Music", "icons/quiz/music.png", DownloadMode.Offline, "roulette_music", "", "RouletteMusic"),
        new("Nature", "icons/quiz/nature.png", DownloadMode.Hybrid, "roulette_nature", OnlineContent.TriviaPack, "RouletteNature"),
        new("Sport", "icons/quiz/sport.png", DownloadMode.Offline, "roulette_sport", "", "RouletteSport"),
        new("Words", "icons/quiz/language.png", DownloadMode.Offline, "roulette_words", "", "RouletteWords"),
    };

    /// <summary>A player's pack as a category: its stored document is read like a download, its keys are its own.</summary>
    public static Category Of(PlayerPack pack) => new(pack.DisplayTitle, "icons/ui/sparkles.png", DownloadMode.Online, "", pack.DocumentUrl, pack.KeyStem);

    /// <summary>Puts a category's source and keys on a category button of the quiz with a button per category.</summary>
    public static void Configure(Demo1XmlDownloader button, Category category)
    {
        button.Name = category.Name;
        button.Mode = category.Mode;
        button.OfflinePath = category.Offline;
        button.OnlinePath = category.Online.Length > 0 ? OnlineContent.Url(category.Online) : "";
        button.LevelPrefName = category.Key + "Level";
        button.AnswerPrefName = category.Key + "Answers";
        button.ScorePrefName = category.Key + "Highscore";
    }

    /// <summary>Puts a category's source and keys on a roulette category.</summary>
    public static void Configure(Demo2XmlDownloader entry, Category category)
    {
        entry.Name = category.Name;
        entry.CategoryImage = UiAssets.Picture(category.Icon);
        entry.Mode = category.Mode;
        entry.OfflinePath = category.Offline;
        entry.OnlinePath = category.Online.Length > 0 ? OnlineContent.Url(category.Online) : "";
        entry.QuestionPref = category.Key + "Questions";
        entry.AnswerPref = category.Key + "Rights";
        entry.PerformancePref = category.Key + "Performance";
    }
}
