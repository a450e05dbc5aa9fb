using System.Collections;

namespace CasualQuiz.Game;

// The menu: the player's level and points, with the level bar filling up each time it shows.
public partial class MainController
{
    public const string LevelKey = "CurLevel";
    public const string PointsKey = "Points";
    public const int PointsPerLevel = 1000;

    // Menu
    public Slider? LevelBar;
    public Text? LevelText;
    public Text? PointsCounterText;

    /// <summary>
    /// Shows the menu: a level is gained when the points pass the level's goal (one level each time
    /// the menu shows), every routine of the controller ends, and the bar fills up to the points.
    /// </summary>
    public void ShowMenu()
    {
        int level = PlayerPrefs.GetInt(LevelKey, 1);
        int points = PlayerPrefs.GetInt(PointsKey, 0);
        if (LevelUp(ref level, ref points))
        {
            PlayerPrefs.SetInt(PointsKey, points);
            PlayerPrefs.SetInt(LevelKey, level);
        }
        if (LevelText != null) LevelText.text = "Level " + level;
        if (PointsCounterText != null) PointsCounterText.text = points + " / " + (level * PointsPerLevel);
        if (LevelBar != null) LevelBar.maxValue = level * PointsPerLevel;

        LoadingViews.StopAndHide(SplashScreenLoading);
        LoadingViews.Hide(RetrySplashButton);
        LoadingViews.Hide(SplashScreen);
        LoadingViews.Hide(QuitPanel);
        ShowOnly(MenuCanvas);
        IsGameOver = true;
        Paused = false;
        isMenu = true;
        Playing = false;
        _awaitingAnswer = false;

        StopAllCoroutines();
        Countdown = null;
        StartCoroutine(FillBar(points));
    }

    /// <summary>Points beyond the level's goal (level × 1000) buy the next level; exactly the goal does not.</summary>
    public static bool LevelUp(ref int level, ref int points)
    {
        if (points <= level * PointsPerLevel) return false;
        points -= level * PointsPerLevel;
        level++;
        return true;
    }

    /// <summary>The bar starts empty and eases toward the points, faster as the animation goes on.</summary>
    public IEnumerator FillBar(float points)
    {
        if (LevelBar == null) yield break;
        LevelBar.value = 0f;
        float t = 0f;
        while (true)
        {
            t += 0.1f * Time.deltaTime;
            if (t > 1f) break;
            LevelBar.value += (points - LevelBar.value) * t;
            yield return null;
        }
        LevelBar.value = points;
    }
}
