using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>A quiz's sound switch silences the app while the quiz is on screen, and no longer once the player has left it.</summary>
public sealed class QuizSoundTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public QuizSoundTests()
    {
        ScriptedAdNetwork.Install();
        GameScenes.RegisterAll();
    }

    public void Dispose()
    {
        AudioListener.pause = false;
        _host.Dispose();
    }

    [Theory]
    [InlineData("TriviaCategories")]
    [InlineData("TrueFalse")]
    [InlineData("PointsQuiz")]
    public void A_quiz_with_its_sound_off_gives_the_sound_back_when_left(string quiz)
    {
        PlayerPrefs.SetInt(QuizSwitches.SoundKey, 0);
        _host.LoadScene(quiz);
        _host.Step(3);
        Assert.True(AudioListener.pause);

        _host.LoadScene(InicioScene.SceneName);
        _host.Step(3);
        Assert.False(AudioListener.pause);
        Assert.Equal(0, PlayerPrefs.GetInt(QuizSwitches.SoundKey, 1)); // the quiz's own switch stays off for next time
    }
}
