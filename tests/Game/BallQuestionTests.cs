/*
 * Runs a ball level headlessly and checks what the question board shows, speaks and plays. Most
 * tests hand their settings to BallLevelFixture, call Begin and step the host until
 * WaitForQuestion returns the text, then compare it with the question whose id is in
 * tempQuestionId. UnlockSoundRecorder and Speech.Recorder collect what was played and spoken, so
 * the sound recorder has to be installed before the question it should count. The stored-language
 * theory builds the scene itself, because there PlayerPrefs must be written before the level
 * exists.
 */
using CasualQuiz.Game;
using UnityObject = CasualQuiz.Platform.EngineObject;

namespace CasualQuiz.Tests.Game;

/// <summary>The question board: which icon is asked, in which language and wording, spoken or not, and when it stops.</summary>
public class BallQuestionTests
{
    /// <summary>
    /// Searches the array as it stands at the time of the call, so after AskOnly it finds just the
    /// id that was kept, and First throws for any other.
    /// </summary>
    private static question Question(BallLevelFixture level, int id) =>
        level.Questions.testQuestion1.Select(q => q.GetComponent<question>()!).First(q => q.questionId == id);

    /// <summary>Only the question asking for <paramref name="id"/> can be picked.</summary>
    private static void AskOnly(BallLevelFixture level, int id) => level.Questions.testQuestion1 = new[] { Question(level, id).gameObject };

    [Fact]
    public void TwoBallsWithTheAskedIconBothAnswerAndTheQuestionShowsOnce()
    {
        using var level = new BallLevelFixture(config => config.numeroBolasCaenComienza = 1);
        using var sounds = UnlockSoundRecorder.Install();
        level.Begin();
        // Single also guards the setup: it throws unless exactly one ball has fallen.
        var first = level.Balls.Single();
        // The prefab at index 59 has to carry the same ballId as the ball that fell; the count of
        // 2 at the end fails otherwise.
        UnityObject.Instantiate(level.Generator.ballsArray[59], new Vector3(1.5f, 0f, 0f), Quaternion.identity);
        AskOnly(level, first.ballId);
        level.Host.Step();

        // Each matching ball adds one reply, so two replies prove that both answered. The count is
        // back at 0 once the question is on the board.
        Assert.True(level.Host.RunUntil(() => level.Questions.sumRepeat == 2, 3f), "both balls reply");
        Assert.Equal(Question(level, first.ballId).textQuestion, level.WaitForQuestion());
        Assert.Equal(0, level.Questions.sumRepeat);
        Assert.Equal(1, sounds.Played.Count(c => c == "question_show"));
        Assert.Equal(2, level.Balls.Count(b => b.ballId == first.ballId));
    }

    [Theory]
    [InlineData(questionGenerator.IdiomaEspanol, "es-ES", 2)]
    [InlineData(questionGenerator.IdiomaIngles, "en-GB", 2)]
    public void TheQuestionComesInTheLevelsLanguageAfterTwoFramesAndItsPauses(int idioma, string locale, int framesBeforePause)
    {
        using var level = new BallLevelFixture(_ => PlayerPrefs.SetInt(HablaConmuta.KeyHablar, 1), idioma: idioma);
        using var sounds = UnlockSoundRecorder.Install();
        level.Begin();
        Assert.Equal(locale, Speech.Recorder!.Locale);
        string shown = level.WaitForQuestion();
        var asked = Question(level, level.Questions.tempQuestionId);
        bool english = idioma == questionGenerator.IdiomaIngles;
        Assert.Equal(english ? asked.textEnglishQuestion : asked.textQuestion, shown);
        Assert.Equal(shown, level.Questions.preguntaActiva);
        Assert.Equal(new[] { shown }, Speech.Recorder.Spoken);
        // One question plays the sound twice in English and once in Spanish.
        Assert.Equal(english ? 2 : 1, sounds.Played.Count(c => c == "question_show"));

        // Asked again for a ball on screen: the board clears at once and fills after two frames and
        // 0.1 s (0.2 s in English); every pick of an icon not on screen would add two frames.
        AskOnly(level, asked.questionId);
        // The board is read straight after this call with no frame in between, so the clearing
        // must happen inside showQuestion itself.
        level.Questions.showQuestion();
        Assert.Equal("", level.Shown);
        int frames = 0;
        // The limit of 60 frames turns a board that never fills into a failed range check instead
        // of an endless loop.
        while (level.Shown.Length == 0 && frames < 60) { level.Host.Step(); frames++; }
        float pause = english ? 0.2f : 0.1f;
        // At 60 frames a second, Spanish gives 2 + 6 = 8 frames and accepts 7 to 10; English gives
        // 2 + 12 = 14 and accepts 13 to 16.
        Assert.InRange(frames, framesBeforePause + (int)(pause * 60) - 1, framesBeforePause + (int)(pause * 60) + 2);
    }

    [Fact]
    public void OnlyTheFirstWordingIsEverAsked()
    {
        using var level = new BallLevelFixture(config => config.numeroBolasCaenComienza = 14);
        // Every later wording is overwritten before the level begins, so picking one would put
        // "otra" or "other" on the board and fail the Contains check.
        foreach (var q in level.Questions.testQuestion1.Select(q => q.GetComponent<question>()!))
        {
            q.textQuestion2 = q.textQuestion3 = q.textQuestion4 = "otra";
            q.textEnglishQuestion2 = q.textEnglishQuestion3 = q.textEnglishQuestion4 = "other";
        }
        level.Begin();
        for (int i = 0; i < 12; i++)
        {
            // The stored language alternates from round to round, and either language is accepted
            // below: the wording is under test here, not the language.
            PlayerPrefs.SetInt(questionGenerator.KeyIdioma, i % 2 == 0 ? questionGenerator.IdiomaEspanol : questionGenerator.IdiomaIngles);
            string shown = level.WaitForQuestion();
            var asked = Question(level, level.Questions.tempQuestionId);
            Assert.Contains(shown, new[] { asked.textQuestion, asked.textEnglishQuestion });
            level.Questions.showQuestion();
        }
        // The counter stands at 4 even though none of the wordings 2 to 4 has been shown.
        Assert.Equal(4, level.Questions.tempNumeroPregunta);
    }

    [Fact]
    public void WithoutAStoredLanguageTheSoundPlaysButNothingIsShownOrSpoken()
    {
        using var level = new BallLevelFixture(_ =>
        {
            PlayerPrefs.SetInt(HablaConmuta.KeyHablar, 1);
            PlayerPrefs.DeleteKey(questionGenerator.KeyIdioma);
        }, idioma: 0);
        using var sounds = UnlockSoundRecorder.Install();
        level.Begin();
        // Two seconds is far longer than the frames and the pause of at most 0.2 s that a question
        // needs, so an empty board means that none is coming.
        level.Host.RunSeconds(2f);
        Assert.Equal("", level.Shown);
        Assert.Empty(Speech.Recorder!.Spoken);
        Assert.Equal(1, sounds.Played.Count(c => c == "question_show"));
        // The reply count is not reset, so the next pick counts on from it.
        Assert.True(level.Questions.sumRepeat > 0);
    }

    [Fact]
    public void SpeechSwitchedOffMidQuestionLetsItFinishAndTheNextIsNotSpoken()
    {
        using var level = new BallLevelFixture(_ => PlayerPrefs.SetInt(HablaConmuta.KeyHablar, 1));
        level.Begin();
        string first = level.WaitForQuestion();
        Assert.Equal(new[] { first }, Speech.Recorder!.Spoken);
        // Counts every call to the recorder, not just spoken texts, so the checks below also show
        // that switching off sends no call that would cut the speech short.
        int calls = Speech.Recorder.Calls.Count;

        level.Questions.DesactivarVoz();
        Assert.Equal(calls, Speech.Recorder.Calls.Count);
        level.Questions.showQuestion();
        level.WaitForQuestion();
        Assert.Equal(new[] { first }, Speech.Recorder.Spoken);
        Assert.Equal(calls, Speech.Recorder.Calls.Count);
    }

    /// <summary>
    /// A missing value, 0 and 7 all count as not stored: Spanish then follows from a Spanish app
    /// and English from the French and Chinese ones. A valid stored language wins over the app's,
    /// as the last two rows show.
    /// </summary>
    [Theory]
    [InlineData(null, idioma.Spain, questionGenerator.IdiomaEspanol)]
    [InlineData(null, idioma.Frances, questionGenerator.IdiomaIngles)]
    [InlineData(0, idioma.Chino, questionGenerator.IdiomaIngles)]
    [InlineData(7, idioma.Spain, questionGenerator.IdiomaEspanol)]
    [InlineData(questionGenerator.IdiomaIngles, idioma.Spain, questionGenerator.IdiomaIngles)]
    [InlineData(questionGenerator.IdiomaEspanol, idioma.Ingles, questionGenerator.IdiomaEspanol)]
    public void EnteringALevelStoresTheQuestionsLanguageFromTheAppsWhenItIsMissing(int? stored, int app, int expected)
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt(idioma.KeyIdioma, app);
        if (stored is { } s) PlayerPrefs.SetInt(questionGenerator.KeyIdioma, s);
        BallLevelParts parts = null!;
        // No frame is stepped afterwards, so the language must already be stored when Build
        // returns.
        host.Build(() => parts = BallLevelScene.BuildLevel("Iconos", 1, hud: false));
        Assert.Equal(expected, PlayerPrefs.GetInt(questionGenerator.KeyIdioma, 0));
        Assert.Equal(expected == questionGenerator.IdiomaIngles ? 1 : 0, parts.Questions.idiomaTextoHablado);
    }

    [Fact]
    public void AfterAGameOverNoQuestionIsAskedAgain()
    {
        using var level = new BallLevelFixture();
        level.Begin();
        string shown = level.WaitForQuestion();
        // The notification is handled during the call, as the flag is checked without a step.
        NotificationCenter.DefaultCenter.PostNotification(level.Questions, "gameOverGenerated");
        Assert.True(level.Questions.pararDeHacerPreguntas);
        // In play this call empties the board at once. Here the old text must stay, which shows
        // that the request is refused before it changes anything.
        level.Questions.showQuestion();
        level.Host.RunSeconds(1f);
        Assert.Equal(shown, level.Shown);
    }
}
