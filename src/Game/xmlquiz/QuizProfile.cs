/*
 * Shows one avatar sprite, clamping out-of-range indexes to the nearest end.
 */
namespace CasualQuiz.Game;

/// <summary>The profile page's avatar.</summary>
public static class QuizProfile
{
    public static void ShowAvatar(Sprite?[] avatars, int index, Image? target)
    {
        // An empty array would make Math.Clamp throw, its maximum (-1) being below 0.
        if (target == null || avatars.Length == 0) return;
        target.sprite = avatars[Math.Clamp(index, 0, avatars.Length - 1)];
    }
}
