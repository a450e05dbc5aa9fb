/*
 * Builds single ball levels in a headless host and checks how configuration, questions and ball
 * releases come out. Most tests go through BallLevelFixture: its callback alters ConfiEscena while
 * the level is being built, Begin then wakes the two generators and runs a frame, and time
 * advances when a test steps the host. Tests that expect logged errors, or open a scene by name,
 * create their own HeadlessHost instead. Releases links the live balls back to the template slots,
 * using ballId as the shared key.
 */
using CasualQuiz.Game;
using UnityObject = CasualQuiz.Platform.EngineObject;

namespace CasualQuiz.Tests.Game;

/// <summary>A level's configuration, its question board and its ball generation.</summary>
public class BallLevelTests
{
    /// <summary>
    /// The level is built without its HUD, so a test supplies the text objects that the
    /// configuration points at.
    /// </summary>
    private static GameObject Label(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Text>();
        return go;
    }

    private static string TextOf(GameObject go) => go.GetComponent<Text>()!.text;

    /// <summary>
    /// Level 9 shows that the zero is a fixed prefix and not padding to two digits: 9 reads 09, but
    /// the next level, 9 + 1 = 10, reads 010. The two stored keys end in the bare number.
    /// </summary>
    [Fact]
    public void TheLevelNumberReadsNivelZeroNAndTheNextLevelZeroNPlusOne()
    {
        GameObject play = null!, win = null!, next = null!, counter = null!, title = null!;
        using var level = new BallLevelFixture(config =>
        {
            config.objetoNumeroNivelJuego = play = Label("NivelJuego");
            config.objetoNumeroNivelWin = win = Label("NivelWin");
            config.objetoNumeroNivelWinSiguiente = next = Label("Siguiente");
            config.numeroBubblesMarcador = counter = Label("Marcador");
            config.objetoTituloCategoria = title = Label("Titulo");
        }, level: 9);
        // No frame has been stepped here, so the labels and the countdown must be filled in while
        // the level is being built.
        Assert.Equal("NIVEL 09", TextOf(play));
        Assert.Equal("NIVEL 09", TextOf(win));
        Assert.Equal("010", TextOf(next));
        Assert.Equal(level.Parts.Config.numeroBubbles.ToString(), TextOf(counter));
        Assert.Equal("Iconos", TextOf(title));
        Assert.Equal(level.Parts.Config.numeroBubbles, level.Score.ballCountDown);
        Assert.Equal("Scene_Iconos_Estrellas_N9", level.Score.KeyEstrellasNivelWin);
        Assert.Equal("H_ScoreIcon9", level.Score.keyHighScore);
    }

    /// <summary>
    /// A null case leaves the preference unwritten and expects the same volume 0 as a stored 0; a
    /// stored 1 gives 0.6. The clip plays in all three cases.
    /// </summary>
    [Theory]
    [InlineData(null, 0f)]
    [InlineData(0, 0f)]
    [InlineData(1, 0.6f)]
    public void TheMusicGetsItsClipAndStartsWhateverTheSwitchOnlyItsVolumeFollowsIt(int? musicOn, float volume)
    {
        using var host = new HeadlessHost();
        // Stored before Build, because the level reads the preference while it starts.
        if (musicOn is { } m) PlayerPrefs.SetInt(EstadoMusica.KeyMusica, m);
        BallLevelParts parts = null!;
        host.Build(() => parts = BallLevelScene.BuildLevel("Iconos", 1, hud: false));
        host.Step();
        Assert.NotNull(parts.Music.clip);
        Assert.True(parts.Music.isPlaying);
        Assert.Equal(volume, parts.Music.volume, 3);
    }

    /// <summary>
    /// ballId is an index into Level.Pictures, not a template slot. The shuffle may move a picture
    /// to another slot, but its sprite, its question and its id have to move together, or the
    /// picture on a ball would no longer answer its question.
    /// </summary>
    [Fact]
    public void PicturesQuestionsAndIdentitiesStayPairedThroughTheShuffle()
    {
        using var level = new BallLevelFixture();
        level.Begin();
        var pictures = level.Parts.Level.Pictures;
        // The argument true also searches inactive children, so the sprite is found whether or not
        // a template is active.
        var sprites = level.Generator.ballsArray.Select(t => t.GetComponentInChildren<SpriteRenderer>(true)!.sprite!.texture.sourcePath ?? "").ToArray();
        for (int slot = 0; slot < level.Generator.ballsArray.Length; slot++)
        {
            int id = level.Generator.ballsArray[slot].GetComponent<iconBall>()!.ballId;
            Assert.EndsWith(pictures[id].File, sprites[slot].Replace('\\', '/'));
        }
        // Without this check the test would also pass on an unshuffled array, where slot n simply
        // holds id n for 0 to 59.
        Assert.NotEqual(Enumerable.Range(0, 60), level.Generator.ballsArray.Select(t => t.GetComponent<iconBall>()!.ballId));
        var asked = level.Questions.testQuestion1.Select(q => q.GetComponent<question>()!).ToArray();
        Assert.All(asked, q => Assert.Equal(pictures[q.questionId].QuestionEs, q.textQuestion));
        Assert.All(asked, q => Assert.Equal(pictures[q.questionId].QuestionEn, q.textEnglishQuestion));
        Assert.Equal((0, 1), (level.Questions.valorInicialRangoPregunta, level.Questions.valorFinalRangoPregunta));
    }

    /// <summary>
    /// Cutting the English questions to 59, one short of the 60 ball slots, must stop the whole
    /// assignment: no Spanish text is written either, so the templates are not left half filled.
    /// </summary>
    [Fact]
    public void AThemeWithTooFewPicturesIsReportedAndLeavesTheTemplatesAlone()
    {
        // Keeps a reported error in host.Log, where the test looks for it, instead of throwing.
        using var host = new HeadlessHost(throwOnErrors: false);
        BallLevelParts parts = null!;
        host.Build(() =>
        {
            parts = BallLevelScene.BuildLevel("Animales", 1, hud: false);
            var content = parts.Config.ContenidoNivel.GetComponent<ContenidoNivel>()!;
            content.preguntasDeLosIconos1Ing = content.preguntasDeLosIconos1Ing.Take(59).ToArray();
        });
        Assert.Contains(host.Log, l => l.Contains("fewer pictures or questions"));
        Assert.All(parts.Questions.testQuestion1, q => Assert.Equal("", q.GetComponent<question>()!.textQuestion));
    }

    /// <summary>
    /// Classes 1, 2 and 3 have their own size; 7 stands for a value outside them and falls back to
    /// the 0.47 of class 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.47f)]
    [InlineData(2, 0.54f)]
    [InlineData(3, 0.65f)]
    [InlineData(7, 0.47f)]
    public void TheSizeClassScalesEveryTemplateAndItsCollider(int sizeClass, float size)
    {
        using var level = new BallLevelFixture(config => config.tamanoDeLasBolas = sizeClass);
        level.Begin();
        Assert.Equal(size, level.Generator.tamanoBolaFinal);
        Assert.All(level.Generator.ballsArray, t =>
        {
            Assert.Equal(new Vector3(size, size, 1f), t.transform.localScale);
            Assert.Equal(size, t.GetComponent<SphereCollider>()!.radius);
        });
        Assert.All(level.Balls, b => Assert.Equal(size, b.tempR));
    }

    /// <summary>The ball templates' slots the released balls came from, in order of release.</summary>
    private static List<int> Releases(BallLevelFixture level)
    {
        var slots = new List<int>();
        // A released ball keeps its template's ballId, which makes the lookup possible. The ids
        // must be unique, since ToDictionary throws on a duplicate key.
        var byId = level.Generator.ballsArray.Select((t, slot) => (t.GetComponent<iconBall>()!.ballId, slot)).ToDictionary(p => p.ballId, p => p.slot);
        foreach (var b in level.Balls) slots.Add(byId[b.ballId]);
        return slots;
    }

    /// <summary>
    /// Slots are released from the top down. A first drop of 14 takes 59 to 46, the next ball is 59
    /// - 14 = 45, and after two timed balls (45 and 44) the counter stands at 43. With 0 or 15
    /// there is no first drop and the chain starts at slot 49, so two balls leave 47.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 59 }, 56)]
    [InlineData(14, new[] { 59, 58, 57, 56, 55, 54, 53, 52, 51, 50, 49, 48, 47, 46 }, 43)]
    [InlineData(0, new int[0], 47)]
    [InlineData(15, new int[0], 47)]
    public void TheFirstDropThenOneBallEveryIntervalFromFiveSeconds(int firstDrop, int[] firstSlots, int afterSecond)
    {
        using var level = new BallLevelFixture(config =>
        {
            config.numeroBolasCaenComienza = firstDrop;
            config.velocidadEntreIconos = 1.5f;
        });
        level.Begin();
        Assert.Equal(firstSlots, Releases(level));
        int next = firstSlots.Length > 0 ? 59 - firstDrop : 49;
        Assert.Equal(next, level.Generator.correctCounterArray);

        // 4.9 s is just before the first timed ball and 5.05 s just after it; another 1.5 s, the
        // interval set above, brings the second.
        level.Host.RunSeconds(4.9f);
        Assert.Equal(firstSlots.Length, level.Balls.Length);
        level.Host.RunSeconds(0.15f);
        Assert.Equal(firstSlots.Length + 1, level.Balls.Length);
        Assert.Contains(next, Releases(level));
        level.Host.RunSeconds(1.5f);
        Assert.Equal(firstSlots.Length + 2, level.Balls.Length);
        Assert.Equal(afterSecond, level.Generator.correctCounterArray);
        // batutaGeneracion counts timed releases and leaves out the first drop: it is 2 here even
        // when 14 balls fell at the start.
        Assert.Equal(2, level.Generator.batutaGeneracion);
    }

    [Fact]
    public void TheFirstDropLaysFourStaggeredRowsAboveTheGenerator()
    {
        using var level = new BallLevelFixture(config => config.numeroBolasCaenComienza = 14);
        // Only the ball generator is woken, and for a single frame, because the exact comparisons
        // below need the balls still at their starting points.
        level.Generator.gameObject.SetActive(true);
        level.Host.Step();
        var y = BallLevelScene.AlturaGenerador;
        var positions = level.Balls.Select(b => (b.transform.position.x, b.transform.position.y)).ToArray();
        Assert.Contains((0.71f, y), positions);
        Assert.Contains((-2.06f, y + 3f), positions);
        Assert.Contains((1.5f, y + 4.5f), positions);
        // Fourteen distinct points mean that no two balls start on top of each other.
        Assert.Equal(14, positions.Distinct().Count());
    }

    [Fact]
    public void AWinOrGameOverEndsTheChainAtItsNextCallAndTemplatesRunOut()
    {
        using var level = new BallLevelFixture(config =>
        {
            config.numeroBolasCaenComienza = 0;
            config.velocidadEntreIconos = 0.05f;
        });
        level.Begin();
        level.Host.RunSeconds(5.2f);
        int released = level.Generator.batutaGeneracion;
        Assert.True(released > 1);
        // With the flag cleared, a whole second at a 0.05 s interval adds no ball.
        level.Generator.isInGeneration = false;
        level.Host.RunSeconds(1f);
        Assert.Equal(released, level.Generator.batutaGeneracion);

        level.Generator.isInGeneration = true;
        // The chain has ended by now, so setting the flag is followed by a direct call that starts
        // it again.
        level.Generator.generateBalls();
        // Emptied as they come, so the container never overflows.
        level.Score.ballCountDown = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            foreach (var b in level.Balls) UnityObject.Destroy(b.gameObject);
            level.Host.Step();
        }
        // With no first drop the chain covers slots 49 down to 0, which is 50 releases, and the
        // counter ends one below the last slot. No further call may stay scheduled.
        Assert.Equal(50, level.Generator.batutaGeneracion);
        Assert.Equal(-1, level.Generator.correctCounterArray);
        Assert.False(level.Generator.IsInvoking(nameof(ballsGenerator.generateBalls)));
    }

    /// <summary>
    /// Three objects share two pictures: indexes 0 and 1 are filled, index 2 keeps its null sprite,
    /// and a message naming iconosIniciales is logged.
    /// </summary>
    [Fact]
    public void StartingIconsTakeTheirPicturesByIndexAndExtraObjectsKeepTheirs()
    {
        using var host = new HeadlessHost(throwOnErrors: false);
        var pictures = new[] { BallLevelArt.Bola, BallLevelArt.Blanco };
        SpriteRenderer[] shown = null!;
        host.Build(() =>
        {
            shown = Enumerable.Range(0, 3).Select(i => new GameObject("Icono" + i).AddComponent<SpriteRenderer>()).ToArray();
            var icons = new GameObject("Iconos").AddComponent<iconosIniciales>();
            icons.prefabsReales = shown.Select(r => r.gameObject).ToArray();
            icons.texturaDeLosIconos = pictures;
        });
        Assert.Equal(new Sprite?[] { pictures[0], pictures[1], null }, shown.Select(r => r.sprite));
        Assert.Contains(host.Log, l => l.Contains("iconosIniciales"));
    }

    /// <summary>
    /// One row per catalogue entry, so a level added to AssetCatalog.BallLevels is tested without
    /// editing this class.
    /// </summary>
    public static TheoryData<string> LevelScenes()
    {
        var data = new TheoryData<string>();
        foreach (var level in AssetCatalog.BallLevels) data.Add(BallLevelScene.SceneName(level.Theme, level.Level));
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void EveryLevelSceneOpensByNameDropsItsPicturedBallsAndAsksAQuestion(string scene)
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll();
        host.LoadScene(scene);
        var config = GameObject.Find(ConfiEscena.NombreObjeto)!.GetComponent<ConfiEscena>()!;
        Assert.Equal(scene, config.nombreEscena);
        var generator = config.objetoControladorVelocidad.GetComponent<ballsGenerator>()!;
        Assert.Equal(BallLevelScene.BolasPorNivel, generator.ballsArray.Length);
        Assert.All(generator.ballsArray, t => Assert.NotNull(t.GetComponentInChildren<SpriteRenderer>(true)!.sprite));

        // Waking both generators by hand replaces the start pop-up.
        generator.gameObject.SetActive(true);
        config.objetoQueContieneArrayPreguntas.SetActive(true);
        host.Step();
        // A scene configured with a first drop of 15 would release none, as the theory on the
        // first drop shows, and would fail here.
        Assert.Equal(config.numeroBolasCaenComienza, GameObject.FindObjectsOfType<iconBall>().Count());
        var board = config.objetoQueContieneArrayPreguntas.GetComponent<questionGenerator>()!.displayText;
        Assert.True(host.RunUntil(() => board.text.Length > 0, 3f), "a question shows");
    }
}
