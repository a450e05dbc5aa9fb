/*
 * Checks how the idioma controller, the cambioTexto texts and the CambioIcono logos follow the
 * language number in the IDIOMA preference. Construye builds one of each and runs a step, after
 * which the text and logo already show the stored language. Choosing a language stores its number
 * at once, but the visible refresh comes 0.2 seconds later, so the tests advance time before they
 * look. The last test applies the same preference to the texts of the ad overlay.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// The position is the language number; _logos and the assignments in PonTextos use the same
    /// order.
    /// </summary>
    private static readonly string[] Saludos = ["Hola", "Hello", "Bonjour", "Hallo", "你好", "Ciao"];

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Six separate sprite objects, so Assert.Same can tell exactly which language's logo is shown.
    /// </summary>
    private readonly Sprite[] _logos = Enumerable.Range(0, 6).Select(i => Dibujo("logo_" + i)).ToArray();
    /// <summary>
    /// Stays on the logo when the stored number matches no language.
    /// </summary>
    private readonly Sprite _logoDisenador = Dibujo("logo_designer");

    public void Dispose() => _host.Dispose();

    private static Sprite Dibujo(string nombre)
    {
        var sprite = Sprite.Create(new Texture2D(4, 2));
        sprite.name = nombre;
        return sprite;
    }

    private sealed record Escena(idioma Idioma, Text Texto, Image Logo, GameObject Contenido);

    /// <summary>A language controller, one tagged text, one tagged logo and a privacy text content.</summary>
    private Escena Construye(string[]? textos = null)
    {
        // Filled inside the callback, which has to run before the return below; the step after it
        // lets the components apply the stored language.
        Escena? escena = null;
        _host.Build(() =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>();
            var texto = Hijo(canvas, "Saludo", idioma.TagTexto).AddComponent<Text>();
            texto.text = "texto del diseñador";
            PonTextos(texto.gameObject.AddComponent<cambioTexto>(), textos ?? Saludos);

            var logo = Hijo(canvas, "Logo", idioma.TagLogo).AddComponent<Image>();
            logo.sprite = _logoDisenador;
            var icono = logo.gameObject.AddComponent<CambioIcono>();
            (icono.iconSpain, icono.iconIngles, icono.iconFrances) = (_logos[0], _logos[1], _logos[2]);
            (icono.iconAleman, icono.iconChino, icono.iconItaliano) = (_logos[3], _logos[4], _logos[5]);

            var contenido = Hijo(canvas, "ContentPolitica", GameObject.Untagged);
            var control = new GameObject("Idioma").AddComponent<idioma>();
            // The privacy content is reached by this reference and not by a tag; posicionY is the
            // height it returns to when the language changes.
            control.contentPolitica = contenido;
            control.posicionY = -120f;
            escena = new Escena(control, texto, logo, contenido);
        });
        _host.Step();
        return escena!;
    }

    private static GameObject Hijo(GameObject padre, string nombre, string tag)
    {
        var go = new GameObject(nombre, typeof(RectTransform)) { tag = tag };
        go.transform.SetParent(padre.transform, false);
        return go;
    }

    // Fields set as the scene's designer sets them, without asking the component to refresh.
    private static void PonTextos(cambioTexto t, string[] seis) =>
        (t.TextoSpain, t.TextoIngles, t.TextoFrances, t.TextoAleman, t.TextoChino, t.TextoItaliano) = (seis[0], seis[1], seis[2], seis[3], seis[4], seis[5]);

    /// <summary>
    /// Null stores nothing and reads as 0. The values 6 and -1 lie outside 0 to 5, and a logo of -1
    /// in the row stands for the designer's sprite.
    /// </summary>
    [Theory]
    [InlineData(null, "Hola", 0)]
    [InlineData(0, "Hola", 0)]
    [InlineData(1, "Hello", 1)]
    [InlineData(2, "Bonjour", 2)]
    [InlineData(3, "Hallo", 3)]
    [InlineData(4, "你好", 4)]
    [InlineData(5, "Ciao", 5)]
    [InlineData(6, "texto del diseñador", -1)]
    [InlineData(-1, "texto del diseñador", -1)]
    public void StoredLanguagePicksTextAndLogo_UnknownValuesLeaveThemAsSet(int? guardado, string esperado, int logo)
    {
        // Must come before Construye, because the components read the language as they start.
        if (guardado is { } valor) PlayerPrefs.SetInt("IDIOMA", valor);

        var escena = Construye();
        Assert.Equal(esperado, escena.Texto.text);
        Assert.Same(logo < 0 ? _logoDisenador : _logos[logo], escena.Logo.sprite);

        // A refresh with an unknown language keeps them too.
        escena.Idioma.CambiandoLosIdiomasDeTextos();
        Assert.Equal(esperado, escena.Texto.text);
        // An unknown value is left alone as well: a stored 6 is still 6 after the refresh.
        Assert.Equal(guardado ?? 0, PlayerPrefs.GetInt("IDIOMA", 0));
    }

    [Fact]
    public void ChoosingItalianStoresFiveAndRefreshesTextsLogosAndPrivacyScrollAfterPointTwoSeconds()
    {
        var escena = Construye();
        // Scrolled away to 900, so a return to -120 can be seen.
        escena.Contenido.transform.localPosition = new Vector3(0f, 900f, 0f);

        escena.Idioma.IdiomaItaliano();

        Assert.Equal(5, PlayerPrefs.GetInt("IDIOMA", 0));
        // At 0.15 seconds the preference is already 5, yet text, logo and scroll are still the old
        // ones; the next 0.1 brings the total to 0.25, past the delay.
        _host.RunSeconds(0.15f);
        Assert.Equal("Hola", escena.Texto.text);
        Assert.Same(_logos[0], escena.Logo.sprite);
        Assert.Equal(900f, escena.Contenido.transform.localPosition.y);

        _host.RunSeconds(0.1f);
        Assert.Equal("Ciao", escena.Texto.text);
        Assert.Same(_logos[5], escena.Logo.sprite);
        Assert.Equal(new Vector3(0f, -120f, 0f), escena.Contenido.transform.localPosition);
    }

    [Theory]
    [InlineData(nameof(idioma.IdiomaSpain), 0)]
    [InlineData(nameof(idioma.IdiomaIngles), 1)]
    [InlineData(nameof(idioma.IdiomaFrances), 2)]
    [InlineData(nameof(idioma.IdiomaAleman), 3)]
    [InlineData(nameof(idioma.IdiomaChino), 4)]
    [InlineData(nameof(idioma.IdiomaItaliano), 5)]
    public void EachLanguageButtonStoresItsIndexAndShowsItsText(string operacion, int indice)
    {
        // Starts from a different language, 1 for Spanish and 0 for the others, so the expected
        // result cannot be there before the call.
        PlayerPrefs.SetInt("IDIOMA", indice == 0 ? 1 : 0);
        var escena = Construye();

        // The row carries the method's name, so it is called by reflection; nameof makes a renamed
        // method a compile error.
        typeof(idioma).GetMethod(operacion)!.Invoke(escena.Idioma, null);
        _host.RunSeconds(0.25f);

        Assert.Equal(indice, PlayerPrefs.GetInt("IDIOMA", -1));
        Assert.Equal(Saludos[indice], escena.Texto.text);
        Assert.Same(_logos[indice], escena.Logo.sprite);
    }

    [Fact]
    public void AnEmptyItalianStringEmptiesTheText()
    {
        // An empty entry is shown as it is and does not fall back to the previous "Hola" or to
        // another language.
        var escena = Construye(["Hola", "Hello", "Bonjour", "Hallo", "你好", ""]);

        escena.Idioma.IdiomaItaliano();
        _host.RunSeconds(0.25f);

        Assert.Equal("", escena.Texto.text);
    }

    [Fact]
    public void AnInactiveTextKeepsTheOldLanguageUntilRefreshed_ANeverShownOneWakesInTheNewLanguage()
    {
        var escena = Construye();
        var canvas = escena.Texto.transform.parent!.gameObject;
        GameObject? nuevo = null;
        _host.Build(() =>
        {
            nuevo = Hijo(canvas, "NuncaVisto", idioma.TagTexto);
            // Deactivated before its components are added, so they do not start until the object
            // is first activated.
            nuevo.SetActive(false);
            nuevo.AddComponent<Text>();
            PonTextos(nuevo.AddComponent<cambioTexto>(), Saludos);
        });
        // This text has already started in Spanish and is now hidden, so the delayed refresh
        // passes it by.
        escena.Texto.gameObject.SetActive(false);

        escena.Idioma.IdiomaIngles();
        _host.RunSeconds(0.3f);
        escena.Texto.gameObject.SetActive(true);
        nuevo!.SetActive(true);
        _host.Step();

        // Being shown again does not translate a text that has already started; the other one
        // starts now and reads the new language. The old one changes with the explicit refresh
        // below.
        Assert.Equal("Hola", escena.Texto.text);
        Assert.Equal("Hello", nuevo.GetComponent<Text>()!.text);

        escena.Idioma.CambiandoLosIdiomasDeTextos();
        Assert.Equal("Hello", escena.Texto.text);
    }

    [Theory]
    [InlineData(4, "5 秒后获得奖励", "立即开玩")]
    [InlineData(3, "Belohnung in 5 s", "JETZT SPIELEN")]
    [InlineData(1, "Reward in 5 s", "PLAY NOW")]
    public void TheAdOverlaySpeaksThePlayersLanguage(int lengua, string cuentaAtras, string jugar)
    {
        // The language is stored after this call, so the overlay texts must look it up when they
        // are asked for: 3 with 5 seconds gives "Belohnung in 5 s".
        TextosAnuncio.Instala();
        PlayerPrefs.SetInt(idioma.KeyIdioma, lengua);
        Assert.Equal(cuentaAtras, AdCopy.Format(AdCopy.RewardIn, 5));
        Assert.Equal(jugar, AdCopy.Text(AdCopy.PlayNow));
    }
}
