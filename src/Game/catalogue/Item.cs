/*
 * Holds the data of one app and the results of turning it into a button. CatalogueContent fills
 * the texts, pictures, rating and kinds; ListadoJuegos later writes the button template, age icon,
 * category text and payment text while it builds the list.
 */
namespace CasualQuiz.Game;

/// <summary>One app of the catalogue list, as a list template holds it.</summary>
[Serializable]
public class Item
{
    /// <summary>
    /// CatalogueContent parses these member names from catalogue.json, so a renamed member must be
    /// renamed there too, or its apps fall back to CASUAL.
    /// </summary>
    public enum TIPO_CATEGORIA
    {
        ACCION = 0,
        ARCADE = 1,
        AVENTURA = 2,
        CARRERAS = 3,
        CARTAS = 4,
        CASINO = 5,
        CASUAL = 6,
        DEPORTES = 7,
        EDUCATIVOS = 8,
        ESTRATEGIA = 9,
        JUEGOS_DE_MESA = 10,
        JUEGOS_DE_ROL = 11,
        MUSICA = 12,
        PALABRAS = 13,
        PREGUNTAS_RESPUESTAS = 14,
        PUZLES = 15,
        SIMULACION = 16,
    }

    public enum EDAD
    {
        PEGI_3 = 0,
        PEGI_7 = 1,
        PEGI_12 = 2,
        PEGI_16 = 3,
        PEGI_18 = 4,
    }

    public enum TIPO_PAGO
    {
        FREE = 0,
        PAID = 1,
    }

    public string titulo = "";
    public string idPackageBuild = "";
    public string enlaceApp = "";
    public Sprite icono;
    public Sprite? bannerApp;
    public TIPO_CATEGORIA cateBoton;
    public EDAD pegi;
    public TIPO_PAGO pago;
    /// <summary>Star rating from 0.0 to 5.0; the list orders by steps of 0.1.</summary>
    public float valoracion;
    public GameObject botonPrefab;
    public Sprite iconoPegi;
    public string textoCategoria = "";
    public string pagoA = "";
}
