namespace CasualQuiz.Platform;

/// <summary>
/// The words of the ad overlay itself (the badge, the play buttons, the reward countdown), in the
/// player's language when the game gives a <see cref="Lookup"/>, in English otherwise. The adverts'
/// own titles and lines are the advertiser's and stay as they come.
/// </summary>
public static class AdCopy
{
    public const string Badge = "ad_badge";
    public const string Play = "ad_play";
    public const string PlayNow = "ad_play_now";
    public const string RewardEarned = "ad_reward_earned";
    /// <summary>"{0}" is the seconds left.</summary>
    public const string RewardIn = "ad_reward_in";
    /// <summary>"{0}" is the seconds until the ad can be closed.</summary>
    public const string ClosesIn = "ad_closes_in";

    /// <summary>The game's texts: the id's words in the player's language, or null when it has none.</summary>
    public static Func<string, string?>? Lookup { get; set; }

    /// <summary>Grows each time the player's language changes; the overlay then rewrites its words.</summary>
    public static int Version { get; private set; }

    /// <summary>Tells the overlay that the words have changed (the player chose another language).</summary>
    public static void Changed() => Version++;

    public static string Text(string id)
    {
        string? text = null;
        try { text = Lookup?.Invoke(id); }
        catch (Exception e) { Debug.LogWarning($"AdCopy: no text for {id} ({e.Message})"); }
        return string.IsNullOrEmpty(text) ? English(id) : text;
    }

    /// <summary>The text with its number; a text that does not take one is shown as it is.</summary>
    public static string Format(string id, int value)
    {
        var text = Text(id);
        try { return string.Format(text, value); }
        catch (FormatException) { return English(id) is var en && en != text ? string.Format(en, value) : text; }
    }

    private static string English(string id) => id switch
    {
        Badge => "Ad",
        Play => "PLAY",
        PlayNow => "PLAY NOW",
        RewardEarned => "Reward earned · close the ad",
        RewardIn => "Reward in {0} s",
        ClosesIn => "Ad · {0}",
        _ => id,
    };
}
